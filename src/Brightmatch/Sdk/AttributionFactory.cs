namespace KorvexNS;

/// <summary>Chooses the attribution implementation.</summary>
public static class AttributionFactory
{
    public static AttributionHelper Build() => new TrackerHelper();
}
