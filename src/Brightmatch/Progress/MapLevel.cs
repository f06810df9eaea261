using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>A level button on the map: its lock, its stars in either display, and the pointer's hover, press and tap.</summary>
public sealed class MapLevel : Behaviour, IMouseHandler
{
    /// <summary>How far the pointer may travel between press and release, as a share of the window height, and still
    /// count as a tap: a drag of the map that starts and ends on a button does not open the level.</summary>
    public const float TapSlop = 0.02f;

    /// <summary>The scale of each separate star on the button.</summary>
    public const float StarScale = 0.7f;

    public int Number;
    public bool IsLocked;
    public int StarsCount;
    public GameObject? Lock;
    public Transform? PathPivot;
    public string SceneName = "";
    public GameObject? StarsHoster, Star1, Star2, Star3;
    public GameObject? SolidStarsHoster, SolidStars0, SolidStars1, SolidStars2, SolidStars3;
    public float OverScale = 1.05f;
    public float ClickScale = 0.95f;

    private Vector3 restScale;
    private bool scaled;
    private Vector2 _pressedAt;

    protected override void Awake()
    {
        restScale = Transform.LocalScale;
        foreach (var star in new[] { Star1, Star2, Star3 })
            if (star is not null)
                star.Transform.LocalScale = StarRestScale;
    }

    internal static Vector3 StarRestScale => new(StarScale, StarScale, 1f);

    /// <summary>The button's own scale, as it was created.</summary>
    internal Vector3 RestScale => restScale;

    /// <summary>The separate star for a count of 1, 2 or 3.</summary>
    internal GameObject? Star(int k) => k switch { 1 => Star1, 2 => Star2, 3 => Star3, _ => null };

    public void UpdateState(int stars, bool locked)
    {
        StarsCount = stars;
        UpdateStars(stars);
        IsLocked = locked;
        Lock?.SetActive(locked);
    }

    public void UpdateStars(int count)
    {
        Star1?.SetActive(count > 0);
        Star2?.SetActive(count > 1);
        Star3?.SetActive(count > 2);
        SolidStars0?.SetActive(count == 0);
        SolidStars1?.SetActive(count == 1);
        SolidStars2?.SetActive(count == 2);
        SolidStars3?.SetActive(count == 3);
    }

    public void UpdateStarsType(StarsType type)
    {
        StarsHoster?.SetActive(type == StarsType.Separated);
        SolidStarsHoster?.SetActive(type == StarsType.Solid);
    }

    void IMouseHandler.OnMouseEnter() => ScaleTo(OverScale);

    void IMouseHandler.OnMouseDown()
    {
        _pressedAt = Input.MousePosition;
        ScaleTo(ClickScale);
    }

    void IMouseHandler.OnMouseExit() => RestoreScale();

    void IMouseHandler.OnMouseUpAsButton()
    {
        if (!LevelsMap.GetIsClickEnabled())
            return;
        RestoreScale();
        if (Vector2.Distance(_pressedAt, Input.MousePosition) > TapSlop * Screen.Height)
            return;
        LevelsMap.OnLevelTapped(this);
    }

    protected override void OnDisable() => RestoreScale();

    private void ScaleTo(float factor)
    {
        if (!LevelsMap.GetIsClickEnabled())
            return;
        Transform.LocalScale = restScale * new Vector3(factor, factor, 1f);
        scaled = true;
    }

    private void RestoreScale()
    {
        if (!scaled)
            return;
        Transform.LocalScale = restScale;
        scaled = false;
    }
}
