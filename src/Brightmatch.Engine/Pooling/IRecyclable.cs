namespace Brightmatch.Platform;

/// <summary>A behaviour with state of its own on a pooled object. Parked, it keeps its last life's state, as a destroyed
/// object does; when the object is taken again, before its moments run, it sets that state back to what the template
/// built, so the next life starts as a fresh object's would.</summary>
public interface IRecyclable
{
    void OnReused();
}
