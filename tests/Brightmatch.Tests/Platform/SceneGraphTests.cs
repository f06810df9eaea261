/*
 * Checks the object tree: transforms through parents, lookup by name and path, activation, scene
 * loading, destruction and rectangle layout. Each test builds its own small tree in the fixture's
 * engine and reads the results back, calling Step only where a change is due at a frame. Expected
 * positions are worked out by hand from the numbers in the test.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class SceneGraphTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void World_position_goes_through_parents_scale_and_rotation()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90f;
        var child = GameObject.Create("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0.5f);
        // The parent scales (1, 0) to (2, 0), turns it by 90 degrees to (0, 2) and moves it by 10,
        // giving (10, 2). Depth is scaled by 1 and stays 0.5.
        var world = child.Transform.Position;
        Assert.Equal(10f, world.X, 4);
        Assert.Equal(2f, world.Y, 4);
        Assert.Equal(0.5f, world.Z, 4);

        // Setting the world position runs the same path backwards: less the parent's (10, 0) it is
        // (0, 4), turned back (4, 0), and halved (2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Assert.Equal(2f, child.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 4);

        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(4f, child.Transform.Position.Y, 4);
        Assert.Contains(child, _f.Engine.Roots);
    }

    [Fact]
    public void Find_by_name_by_path_and_by_child_path()
    {
        var canvas = new GameObject("CanvasGlobal");
        var menu = GameObject.Create("MenuPlay", canvas.Transform);
        var gold = GameObject.Create("Gold", GameObject.Create("Image", menu.Transform).Transform);
        GameObject.Create("Text", gold.Transform);

        Assert.NotNull(menu.Transform.Find("Image/Gold/Text"));
        Assert.Null(menu.Transform.Find("Image/Missing/Text"));
        Assert.Same(menu, GameObject.Find("MenuPlay"));
        Assert.Same(gold, GameObject.Find("CanvasGlobal/MenuPlay/Image/Gold"));
        // GameObject.Find passes over whatever is inactive in the hierarchy, so Gold is hidden by
        // its ancestor although it was never switched off itself. Transform.Find still reaches
        // inactive children.
        menu.SetActive(false);
        Assert.Null(GameObject.Find("MenuPlay"));
        Assert.Null(GameObject.Find("Gold"));
        Assert.NotNull(canvas.Transform.Find("MenuPlay"));
    }

    /// <summary>
    /// The recorder wakes and is enabled while its object is still a root. Moving it under the
    /// hidden parent then brings OnDisable, with no SetActive call on the object.
    /// </summary>
    [Fact]
    public void Parenting_under_an_inactive_parent_disables_the_child()
    {
        var journal = new List<string>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var go = new GameObject("go");
        go.AddComponent(new Recorder { Journal = journal });
        go.Transform.SetParent(hidden.Transform);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable"], journal);
        Assert.False(go.ActiveInHierarchy);
    }

    [Fact]
    public void Loading_a_scene_destroys_what_is_not_kept_and_raises_the_loaded_event()
    {
        var built = 0;
        SceneManager.Register("game", () =>
        {
            built++;
            new GameObject("FromGame");
        });
        var kept = new GameObject("Korvex");
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new GameObject("Title");
        var loaded = new List<string>();
        SceneManager.SceneLoaded += loaded.Add;

        SceneManager.LoadScene("game");
        // LoadScene only requests the change. The old scene is still alive until the next step,
        // which destroys it and builds the new one.
        Assert.False(dropped.IsDestroyed);
        _f.Step();

        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(GameObject.Find("FromGame"));
        Assert.Equal("game", SceneManager.ActiveSceneName);
        Assert.Equal(["game"], loaded);
        Assert.Equal(1, built);

        SceneManager.LoadScene("nowhere");
        Assert.True(_f.Log.Contains("nowhere"));
    }

    [Fact]
    public void Destroyed_objects_compare_equal_to_null()
    {
        var go = new GameObject("a");
        // The comparison goes through the engine type's own equality, so a variable that still
        // holds the object equals null once it is destroyed.
        GameObject? reference = go;
        Assert.False(reference == null);
        EngineObject.Destroy(go);
        _f.Step();
        Assert.True(reference == null);
        Assert.False(EngineObject.IsAlive(reference));
    }

    [Fact]
    public void Rect_layout_follows_anchors_pivot_and_parent_size()
    {
        var root = GameObject.CreateUI("Canvas");
        var rootRect = root.RectTransform!;
        rootRect.RootSize = new Vector2(720, 1280);
        var panel = GameObject.CreateUI("Panel", root.Transform).RectTransform!;
        panel.Stretch(10, 20, 30, 40);
        // Stretch takes left, bottom, right and top insets: 720 - 10 - 30 = 680 and 1280 - 20 - 40
        // = 1220. Corner 0 is the bottom left and corner 2 the top right.
        Assert.Equal(new Vector2(680, 1220), panel.Size);
        var corners = new Vector2[4];
        panel.GetCanvasCorners(corners);
        Assert.Equal(new Vector2(10, 20), corners[0]);
        Assert.Equal(new Vector2(690, 1240), corners[2]);

        var button = GameObject.CreateUI("Button", panel.Transform).RectTransform!;
        // The anchor is the panel's bottom centre, (350, 20). Raised by 60 it puts the pivot at
        // (350, 80), so the button spans x 250 to 450 and y 80 to 160.
        button.Place(new Vector2(0.5f, 0f), new Vector2(200, 80), new Vector2(0, 60), pivot: new Vector2(0.5f, 0f));
        button.GetCanvasCorners(corners);
        Assert.Equal(new Vector2(250, 80), corners[0]);
        Assert.True(button.Contains(new Vector2(350, 100)));
        Assert.False(button.Contains(new Vector2(350, 170)));

        // Scaling works around the panel's centre, (350, 630). The half size shrinks to (170,
        // 305), which puts the bottom left corner at (180, 325).
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        panel.GetCanvasCorners(corners);
        Assert.Equal(new Vector2(180, 325), corners[0]);
    }
}
