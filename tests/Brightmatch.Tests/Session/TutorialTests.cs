/*
 * Checks the lesson that level 1 lays over the board, and the pages that explain the game. Once a
 * level is in play, TutorialManager waits for a hinted move from AI.THIS, lifts its pieces above a
 * dark shade and lets HandTutorial slide along the swap, until a touch or the end of the level
 * takes the lesson away. The tests drive this by stepping frames and feeding input, and find the
 * live objects through Manager and Overlay, so a SessionGame must exist before those are read. The
 * page tests open the Tutorial panel and need no level in play.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The first level's lesson over the board, and the picture pages on how to play.</summary>
[Collection(EngineCollection.Name)]
public sealed class TutorialTests
{
    /// <summary>
    /// The score goal is far out of reach, so a level made from this does not win by itself while a
    /// lesson is watched.
    /// </summary>
    private static (string, string) Level() => (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    /// <summary>
    /// Looked up by name at each read, so it is not tied to the objects of an earlier test's game.
    /// </summary>
    private static TutorialManager Manager => Find(nameof(TutorialManager)).Get<TutorialManager>();

    private static GameObject Overlay => Manager.tutorial!;

    private static int Order(Item piece) => piece.sprRenderer!.SortingOrder;

    /// <summary>
    /// Read together with Order: a cell and its piece rest at 0 and 2, and the lesson lifts both by
    /// 4 to 4 and 6, which keeps the piece above its own cell.
    /// </summary>
    private static int CellOrder(Item piece) => piece.square.GameObject.Get<SpriteRenderer>().SortingOrder;

    /// <summary>Presses the pointer on the middle of the board.</summary>
    private static void Touch(SessionGame game)
    {
        // Press and release get a frame each, so the game sees the pointer down in one frame and
        // up in a later one.
        game.F.Input.PressPointer(Camera.Main!.WorldToScreenPoint(Vector3.Zero));
        game.F.Step();
        game.F.Input.ReleasePointer();
        game.F.Step();
    }

    [Fact]
    public void On_level_one_the_hinted_move_shows_above_a_dark_overlay_until_the_first_touch()
    {
        using var game = new SessionGame(levels: [Level(), Level()]);
        game.PlayLevel(1);
        Assert.True(game.F.RunUntil(() => Overlay.ActiveSelf, 3f), "the lesson did not come");
        // the shade fades in over the board rather than dropping on it
        var shade = Overlay.Transform.Child("Shade").Get<SpriteRenderer>();
        // Read in the frame the overlay appears, so the shade must still be almost clear; half a
        // second later it has reached its full 0.7.
        Assert.InRange(shade.Color.A, 0f, 0.1f);
        game.F.Run(0.5f);
        Assert.Equal(0.7f, shade.Color.A, 3);

        var items = Manager.items;
        Assert.Equal(3, items.Count);
        Assert.Same(AI.THIS!.GetCombine()[0], items[0]);
        Assert.All(items, piece => Assert.Equal((4, 6), (CellOrder(piece), Order(piece))));
        var distances = items.Select(i => Vector3.Distance(i.Transform.Position, items[0].Transform.Position)).ToArray();
        // A list equal to its own sorted copy is in order: the pieces run from nearest to
        // farthest, measured from the first one.
        Assert.Equal(distances.Order(), distances);

        Touch(game);

        // the veil fades out within a quarter of a second, the move's pieces above it until it is gone
        Assert.True(Manager.tutorialDone);
        Assert.True(Overlay.ActiveSelf, "the veil vanished in one frame");
        // Two frames after the press the shade must have left 0.7 without being gone, which tells
        // a fade from a sudden cut.
        Assert.InRange(shade.Color.A, 0.05f, 0.69f);
        Assert.All(items.Where(static i => i), piece => Assert.Equal((4, 6), (CellOrder(piece), Order(piece))));
        game.F.Run(0.3f);
        Assert.False(Overlay.ActiveSelf);
        Assert.All(items.Where(static i => i), piece => Assert.Equal((0, 2), (CellOrder(piece), Order(piece))));
        // Three seconds is as long as the lesson was given to appear at first, so one that came
        // back would show here.
        game.F.Run(3f);
        Assert.False(Overlay.ActiveSelf);
    }

    [Fact]
    public void A_touch_before_the_hint_ends_the_lesson_and_the_overlay_never_shows()
    {
        using var game = new SessionGame(levels: [Level(), Level()]);
        game.StartLevel(1);
        Assert.True(game.RunUntil(GameState.Playing, 10f));

        Touch(game);
        var shown = false;
        // Looks at the overlay after each frame rather than once at the end, so that even a flash
        // of a single frame is caught.
        for (var t = 0f; t < 3f; t += EngineFixture.Frame)
        {
            game.F.Step();
            shown |= Overlay.ActiveSelf;
        }

        Assert.True(Manager.tutorialDone);
        Assert.False(shown);
        // A move was there to hint at, so it is the touch that kept the overlay away and not an
        // empty hint.
        Assert.NotEmpty(AI.THIS!.GetCombine());
    }

    [Fact]
    public void Later_levels_show_no_lesson()
    {
        using var game = new SessionGame(levels: [Level(), Level()]);
        // Picks level 2 and sets the prepare state directly, without going through the map.
        Preferences.SetInt("OpenLevel", 2);
        game.Level.gameStatus = GameState.PrepareGame;
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        game.F.Run(3f);

        Assert.Equal(2, game.Level.currentLevel);
        Assert.NotEmpty(AI.THIS!.GetCombine());
        Assert.False(Overlay.ActiveSelf);
        // The lesson never began here, so it is not marked as done either; the hint found above
        // shows that a move was available.
        Assert.False(Manager.tutorialDone);
    }

    /// <summary>
    /// Two frames follow the key, so a reaction that needs the frame after it is in place before
    /// the next key or check.
    /// </summary>
    private static void Key(SessionGame game, KeyCode key)
    {
        game.F.Input.TapKey(key);
        game.F.Step();
        game.F.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_one_left_before_the_first_touch_takes_its_lesson_with_it(bool won)
    {
        using var game = new SessionGame(levels: [Level(), Level()]);
        // Lets the W key win the level at once, which the won case relies on.
        DevKeys.Enabled = true;
        game.PlayLevel(1);
        Assert.True(game.F.RunUntil(() => Overlay.ActiveSelf, 3f));
        // Fetched while the lesson shows and kept, so the same object can be checked after the
        // level has ended.
        var caption = SessionGame.Panel(ObjectNames.Canvas, "TutorialCaption").Find("Text")!;

        if (won)
            Key(game, KeyCode.W);
        else
        {
            Key(game, KeyCode.Escape);
            game.F.Run(0.5f);
            game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, "MenuPause").Child("Image/BackToMap").GameObject);
            Assert.Equal(GameState.GameOver, game.State);
        }
        // Long enough for the fade of a quarter of a second to finish.
        game.F.Run(0.3f);
        Assert.False(Overlay.ActiveSelf, "the veil and the hand outlive their level");
        Assert.False(caption.GameObject.ActiveInHierarchy);
        Assert.All(Manager.items.Where(static i => i), piece => Assert.Equal((0, 2), (CellOrder(piece), Order(piece))));
        // Leaving the level is not a touch: the lesson stays undone, which is why level 1 shows it
        // again at the end of this test.
        Assert.False(Manager.tutorialDone);

        var result = won ? "MenuComplete" : ObjectNames.MenuFailed;
        Assert.True(game.F.RunUntil(() => SessionGame.Shown(ObjectNames.CanvasGlobal, result), 30f));
        game.F.Run(1f);
        Assert.False(Overlay.ActiveSelf);
        // The won case ends here; only the lost one goes back to the map and plays level 1 again.
        if (won)
            return;
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, result).Child("Image/Close").GameObject);
        Assert.True(game.RunUntil(GameState.Map, 10f));
        game.F.Run(3f);
        Assert.False(Overlay.ActiveSelf);

        // never touched, the lesson comes again with level 1
        game.PlayLevel(1);
        Assert.True(game.F.RunUntil(() => Overlay.ActiveSelf, 3f), "level 1 played again shows its lesson");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_fingertip_drags_the_hinted_piece_onto_the_cell_it_swaps_with(int seed)
    {
        // Each seed deals another board, so the hand is not tested against a single hinted move.
        using var game = new SessionGame(levels: [Level()], seed: seed);
        game.PlayLevel(1);
        Assert.True(game.F.RunUntil(() => Overlay.ActiveSelf, 3f));
        var hand = Overlay.GetInChildren<HandTutorial>();
        var picture = Overlay.Transform.Find("Hand/Picture")!;
        // Square width times the field's world scale is the distance between neighbouring cells in
        // world units.
        var cell = game.Level.squareWidth * game.Level.GameField!.LossyScale.X;
        // the glove's fingertip, 38 and 12 pixels into its 128-pixel picture 1.4 units square
        var tipOnPicture = new Vector2(38f - 64f, 64f - 12f) / 128f * 1.4f;
        // The offset works out as (-26, 52) / 128 * 1.4, about (-0.28, 0.57): left of and above
        // the picture's centre, with y turned round because pixels count from the top. It is
        // rotated with the picture and read anew at each call, as the hand moves.
        Vector2 Fingertip() => new Vector2(picture.Position.X, picture.Position.Y) + VectorMath.Rotate(tipOnPicture, picture.Rotation);
        var piece = AI.THIS!.tipItem!.Transform.Position;
        var from = new Vector2(piece.X, piece.Y);
        // The swap's target lies one cell along the hinted direction: with (1, 0) and a cell of
        // 1.2 it is 1.2 to the right.
        var to = from + new Vector2(AI.THIS.vDirection.X, AI.THIS.vDirection.Y) * cell;

        // a new pass: the finger presses the piece, then rests on the neighbour as the pass ends
        Assert.True(game.F.RunUntil(() => hand.t > 0f && hand.t < 0.05f, 3f));
        // The pass is at most a twentieth done, so the finger has moved no more than about 5% of
        // its way, inside the tolerance of a tenth of a cell.
        Assert.True(Vector2.Distance(Fingertip(), from) < cell * 0.1f, $"the fingertip {Fingertip()} starts off the piece at {from}");
        Assert.True(game.F.RunUntil(() => hand.t >= 1f, 3f));
        Assert.True(Vector2.Distance(Fingertip(), to) < cell * 0.1f, $"the fingertip {Fingertip()} ends off the target cell at {to}");
    }

    [Fact]
    public void A_line_of_words_stands_over_the_board_while_the_lesson_shows()
    {
        using var game = new SessionGame(levels: [Level(), Level()]);
        game.PlayLevel(1);
        var caption = SessionGame.Panel(ObjectNames.Canvas, "TutorialCaption").Find("Text")!;
        Assert.False(caption.GameObject.ActiveInHierarchy);
        Assert.True(game.F.RunUntil(() => Overlay.ActiveSelf, 3f));
        game.F.Step();

        Assert.True(caption.GameObject.ActiveInHierarchy);
        Assert.Equal("Follow the hand to line up three!", caption.GameObject.GetComponent<Text>()!.Value);
        var canvas = GameObject.Find(ObjectNames.Canvas)!.GetComponent<Canvas>()!;
        var top = Manager.items.Max(static i => i.Transform.Position.Y);
        // The height of the highest hinted piece goes from world to screen to canvas units, the
        // units the caption's box is compared in.
        var boardTop = canvas.ScreenToCanvas(Camera.Main!.WorldToScreenPoint(new Vector3(0f, top, 0f))).Y;
        var box = Content.LayoutBoxes.Box(caption);
        Assert.True(box.Min.Y > boardTop, "the caption stands above the board");
        // The words at size 32 must be narrower than the box, so that they fit on one line.
        Assert.True(Content.TextWidths.Of("Follow the hand to line up three!", 32f) < box.Max.X - box.Min.X);

        Touch(game);
        game.F.Step();
        var words = caption.GameObject.GetComponent<Text>()!;
        // Checked while the veil is still fading: an alpha strictly between the limits shows the
        // words neither cut off nor left at full strength.
        Assert.True(caption.GameObject.ActiveInHierarchy && words.Color.A is > 0.05f and < 0.99f, "the words fade with the veil");
        game.F.Run(0.3f);
        Assert.False(caption.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hand_slides_one_cell_along_the_swap_at_one_unit_a_second_and_starts_again()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        Assert.True(game.F.RunUntil(() => Overlay.ActiveSelf, 3f));
        var hand = Overlay.GetInChildren<HandTutorial>();
        // from the frame it shows, the hand stands at its start: it never shows a step off first
        Assert.Equal(hand.startPoint, new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y));
        game.F.Step();
        var tip = AI.THIS!.tipItem!.Transform.Position;
        // The hand's own position stands half a unit right of the piece and one below it, so a
        // piece at (1, 2) gives a start of (1.5, 1).
        var expectedStart = new Vector2(tip.X, tip.Y) + new Vector2(0.5f, -1f);

        Assert.Equal(expectedStart, hand.startPoint);
        var length = Vector2.Distance(hand.startPoint, hand.endPoint);
        var direction = Vector2.Normalize(new Vector2(AI.THIS.vDirection.X, AI.THIS.vDirection.Y));
        Assert.Equal(direction.X, (hand.endPoint - hand.startPoint).X / length, 3);
        Assert.Equal(direction.Y, (hand.endPoint - hand.startPoint).Y / length, 3);

        // At one unit a second, t times the length is also the seconds spent in this pass. With a
        // length of 1.2 and t at 0.25, the pass began 0.3 seconds ago.
        var start = Time.FixedTime - (hand.t * length);
        game.F.Run(length / 2f);
        var travelled = Vector2.Distance(hand.startPoint, new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y));
        Assert.InRange(travelled, length / 2f - 0.05f, length / 2f + 0.05f);
        // Less time than a full pass has gone by, so the distance above belongs to the same pass
        // and not to a new one.
        Assert.InRange(Time.FixedTime - start, 0f, length);

        // The second half and a tenth of a second more carry the hand past its end, so a small t
        // means that it has started over.
        game.F.Run(length / 2f + 0.1f);
        Assert.True(hand.t < 0.5f, "the hand starts again after reaching the end");
    }

    [Fact]
    public void The_pages_stop_at_both_ends()
    {
        using var game = new SessionGame(levels: [Level()]);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.Tutorial);
        var pager = SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Tutorial).GameObject.Get<Tutorial>();
        var pages = pager.sprites.Length;
        Assert.True(pages >= 3, "how to swap, the specials and the goals");

        pager.Back();
        Assert.Equal((0, pager.sprites[0]), (pager.pageIndex, pager.image!.Sprite));
        // Two calls more than there are pages: with 3 pages, 5 calls must still leave the index at
        // 2 and the number at "3 / 3".
        for (var i = 0; i < pages + 2; i++)
            pager.Next();
        Assert.Equal((pages - 1, pager.sprites[^1]), (pager.pageIndex, pager.image.Sprite));
        Assert.Equal($"{pages} / {pages}", pager.pageNumber!.Value);
        Assert.Equal(Texts.Get(pager.captions[^1]), pager.caption!.Value);
        // One step back leaves the last page at once, so the surplus calls to Next were not stored
        // up.
        pager.Back();
        Assert.Equal(pages - 2, pager.pageIndex);
    }

    [Fact]
    public void How_to_play_in_the_settings_takes_their_place_turns_with_left_and_right_and_goes_back_to_them()
    {
        using var game = new SessionGame(levels: [Level()]);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.Settings);
        game.F.Run(0.5f);

        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Settings).Child("Image/Info").GameObject);
        game.F.Run(0.5f);

        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Tutorial));
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Settings));
        var pager = SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Tutorial).GameObject.Get<Tutorial>();

        // the first key shows the focus, the next ones turn the pages
        Key(game, KeyCode.Right);
        Key(game, KeyCode.Right);
        Key(game, KeyCode.Right);
        // Three presses make two turns, as the first went to the focus.
        Assert.Equal(2, pager.pageIndex);
        Key(game, KeyCode.Left);
        Assert.Equal(1, pager.pageIndex);
        Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(pager.Transform), "the focus left the pages");

        Key(game, KeyCode.Escape);
        game.F.Run(1f);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Tutorial));
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Settings), "Escape did not go back to the settings");
        // The same Escape must close the pages and nothing more; it does not also reach the
        // question about quitting.
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.QuitConfirm));

        // the pages' × goes back the same way; the settings' own × then closes them for good
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Settings).Child("Image/Info").GameObject);
        game.F.Run(0.5f);
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Tutorial).Child("Image/Close").GameObject);
        game.F.Run(1f);
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Settings));
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Settings).Child("Image/Close").GameObject);
        game.F.Run(1f);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Settings));
        // Closing the settings does not bring the pages back, so the two panels do not keep
        // returning to each other.
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.Tutorial));
    }
}
