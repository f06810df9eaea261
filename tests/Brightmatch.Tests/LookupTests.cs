/*
 * Builds one small tree, Canvas over Panel over a hidden Label with a Text, and runs the tests'
 * look-up helpers against it. The constructor sets the tree up anew for each test, and the
 * expected messages are compared whole, so rewording a helper's error breaks these tests.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>The tests' look-ups find by path and, when something is missing, say what.</summary>
[Collection(EngineCollection.Name)]
public sealed class LookupTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public LookupTests()
    {
        var canvas = new GameObject("Canvas");
        var label = GameObject.Create("Label", GameObject.Create("Panel", canvas.Transform).Transform);
        label.AddComponent<Text>();
        // Hidden on purpose: the look-ups below must still reach it as a child, though a path
        // cannot start at a hidden object.
        label.SetActive(false);
        _f.Step();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_path_starts_at_an_active_object_and_goes_down_through_children_hidden_or_not()
    {
        Assert.Equal("Label", Find("Canvas/Panel/Label").GameObject.Name);
        Assert.Same(Find("Canvas/Panel/Label"), Find("Canvas", "Panel/Label"));
        Assert.Same(Find("Canvas").Child("Panel/Label").GameObject.GetComponent<Text>(), Find<Text>("Canvas/Panel/Label"));
    }

    /// <summary>
    /// The first path fails at its root, the second below a root that exists. "Lable" is misspelt
    /// deliberately, and the message then gives the whole remainder of the path, not just the step
    /// that failed.
    /// </summary>
    [Theory]
    [InlineData("Nowhere/Panel", "no active object \"Nowhere\" (looking for \"Nowhere/Panel\")")]
    [InlineData("Canvas/Panel/Lable", "no \"Panel/Lable\" under \"Canvas\"")]
    public void A_missing_step_fails_with_the_path(string path, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => Find(path)).Message);

    [Fact]
    public void A_missing_component_fails_with_its_type_and_the_object_path()
    {
        var panel = Find("Canvas/Panel");
        Assert.Equal("no Image on \"Canvas/Panel/Label\"", Assert.Throws<InvalidOperationException>(() => Find<Image>("Canvas/Panel/Label")).Message);
        Assert.Equal("no Text on or above \"Canvas/Panel\"", Assert.Throws<InvalidOperationException>(() => panel.GetInParent<Text>()).Message);
        Assert.Equal("no Button on or under \"Canvas\"", Assert.Throws<InvalidOperationException>(() => Find("Canvas").GetInChildren<Button>(includeInactive: true)).Message);
    }
}
