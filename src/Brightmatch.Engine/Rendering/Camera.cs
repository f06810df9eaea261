using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>An orthographic camera; its size is half the view height in world units.</summary>
public sealed class Camera : Behaviour
{
    private static Camera? _main;

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.FromHex("#1E1A4A");

    /// <summary>The first enabled camera named or tagged "MainCamera", else any enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            if (IsAlive(_main) && _main.IsActiveAndEnabled)
                return _main;
            _main = null;
            // by index: asked every frame where there is no camera, and a foreach over the list's interface allocates
            var behaviours = Engine.Current.Lifecycle.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is not Camera c || !c.IsActiveAndEnabled)
                    continue;
                if (c.GameObject.Tag == "MainCamera" || c.Name == "Main Camera")
                    return _main = c;
                _main ??= c;
            }
            return _main;
        }
    }

    public float Aspect => (float)Screen.Width / Screen.Height;
    public float HalfHeight => OrthographicSize;
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Maps window pixels (origin top left) to a world point on the camera's plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        var x = p.X + (screen.X / Screen.Width * 2f - 1f) * HalfWidth;
        var y = p.Y + (1f - screen.Y / Screen.Height * 2f) * HalfHeight;
        return new Vector3(x, y, 0f);
    }

    /// <summary>Maps a world point to window pixels (origin top left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        var sx = ((world.X - p.X) / HalfWidth + 1f) * 0.5f * Screen.Width;
        var sy = (1f - (world.Y - p.Y) / HalfHeight) * 0.5f * Screen.Height;
        return new Vector2(sx, sy);
    }

    internal static void Reset() => _main = null;
}
