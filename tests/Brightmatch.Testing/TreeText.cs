using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>
/// A text of everything a user of an object tree can see: each object's name, flags and placement, the settable state
/// of the engine's components and every field of the other behaviours. Two objects that read the same are as good as
/// one another; pool tests compare a used object with a fresh one this way.
/// </summary>
public static class TreeText
{
    public static string Describe(GameObject go)
    {
        var text = new StringBuilder();
        Describe(go, go, text, "");
        return text.ToString();
    }

    private static void Describe(GameObject root, GameObject go, StringBuilder text, string indent)
    {
        var t = go.Transform;
        text.Append(CultureInfo.InvariantCulture, $"{indent}{go.Name} active={go.ActiveSelf} at={t.LocalPosition} scale={t.LocalScale} rot={t.LocalRotation}\n");
        foreach (var c in go.Components)
            text.Append(indent).Append("  ").Append(c.GetType().Name).Append(' ').Append(State(root, c)).Append('\n');
        foreach (var child in t.Children)
            Describe(root, child.GameObject, text, indent + "  ");
    }

    private static string State(GameObject root, Component c) => c switch
    {
        Transform => "",
        SpriteRenderer s => $"on={s.Enabled} {s.Sprite} {s.Color} {s.Size} order={s.SortingOrder} visible={s.IsVisible}",
        BoxCollider2D b => $"on={b.Enabled} {b.Size}",
        Animator a => $"on={a.Enabled} clip={a.CurrentClip} t={a.NormalizedTime:0.###} speed={a.Speed}",
        ParticleBurst p => $"on={p.Enabled} {p.Sprite} {p.Color} particles={p.Particles.Count}",
        Behaviour b => $"on={b.Enabled} " + Fields(root, b),
        _ => "",
    };

    private static string Fields(GameObject root, object behaviour)
    {
        var fields = behaviour.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return string.Join(' ', fields.OrderBy(static f => f.Name, StringComparer.Ordinal).Select(f => $"{f.Name}={Value(root, f.GetValue(behaviour))}"));
    }

    private static string Value(GameObject root, object? value) => value switch
    {
        null => "null",
        Routine r => r.IsDone ? "done" : "running",
        Component c => !EngineObject.IsAlive(c) ? "gone" : c.Transform.IsChildOf(root.Transform) ? "own " + c.Name : "other " + c.Name,
        GameObject g => Value(root, g.Transform),
        string s => s,
        IEnumerable list => "[" + string.Join(',', list.Cast<object?>().Select(v => Value(root, v))) + "]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
