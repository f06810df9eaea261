/*
 * Plays short scripts through ScriptRunner on a simulated clock. Runner parses the lines and wires
 * in a headless input and a screenshot callback that only notes the file and the time; Play then
 * calls BeforeStep once a frame until ExitCode is set or the time is up. The game's state is faked
 * by _state, which the constructor hooks into AutomationHooks.SessionState. That hook is static,
 * so static state is reset before and after each test. A script that reaches quit ends with 0, a
 * failing line with 1 and a text in Failure.
 */
using Brightmatch.Desktop.Automation;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Automation;

/// <summary>The script runner on its own, frame by frame at 1/60 s: waiting for a state and parsing its arguments.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScriptRunnerTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly List<(string File, double At)> _shots = [];
    private string _state = "Map";
    private double _now;

    public ScriptRunnerTests()
    {
        // The reset comes before the hook is set, so it cannot undo it.
        StaticState.ResetAll();
        AutomationHooks.SessionState = () => _state;
    }

    private readonly string _folder = Directory.CreateTempSubdirectory("brightmatch-script").FullName;

    public void Dispose()
    {
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    private ScriptRunner Runner(params string[] lines)
    {
        var commands = ScriptCommand.Parse(lines, out var error);
        // Lines that do not parse stop the test here, so a failure seen later comes from running
        // the script.
        Assert.Null(error);
        // The callback reads _now when it is called, so each shot carries the time of the frame
        // that asked for it.
        return new ScriptRunner(commands, new HeadlessInput(), file => _shots.Add((file, _now)));
    }

    /// <summary>Runs frames until the script ends or the time is up, changing the state at <paramref name="changeAt"/>.</summary>
    private void Play(ScriptRunner runner, double seconds, double changeAt = double.MaxValue, string changeTo = "")
    {
        // The clock moves on once more after the frame that ends the script, so _now finishes one
        // frame later than that last step.
        for (_now = 0; _now <= seconds && runner.ExitCode is null; _now += Frame)
        {
            // The state changes before the step, so the runner can see it in that same frame.
            if (_now >= changeAt)
                _state = changeTo;
            runner.BeforeStep(_now);
        }
    }

    [Fact]
    public void Wait_state_holds_the_script_until_the_state_is_reached_and_goes_on_the_same_frame()
    {
        var runner = Runner("wait-state Playing", "screenshot after.png", "quit");

        Play(runner, seconds: 20, changeAt: 12, changeTo: "Playing");

        Assert.Equal(0, runner.ExitCode);
        var shot = Assert.Single(_shots);
        // The shot may come at most one frame after the change, so going on must not cost extra
        // frames.
        Assert.InRange(shot.At, 12, 12 + Frame);
    }

    /// <summary>
    /// In the first case the state is there from the first frame. In the second it arrives just as
    /// the five seconds run out, which must still pass.
    /// </summary>
    [Theory]
    [InlineData("wait-state win", 0.0)]
    [InlineData("wait-state Win 5", 5.0)]
    public void Wait_state_reached_in_time_passes_whatever_the_case_of_its_name(string line, double changeAt)
    {
        var runner = Runner(line, "quit");

        Play(runner, seconds: 10, changeAt: changeAt, changeTo: "Win");

        Assert.Equal(0, runner.ExitCode);
    }

    [Theory]
    [InlineData("wait-state Win 5", 5.0)]
    // without a time limit it waits 30 seconds
    [InlineData("wait-state Win", 30.0)]
    public void Wait_state_not_reached_fails_at_its_time_limit_with_its_line_and_the_state_the_game_is_in(string line, double limit)
    {
        var runner = Runner("wait 1", line, "quit");

        Play(runner, seconds: 60);

        Assert.Equal(1, runner.ExitCode);
        Assert.Equal($"script line 2 (wait-state): the game did not reach state Win within {limit:0} s, it is in Map", runner.Failure);
        // One extra frame comes from the clock moving on after the failure, the other allows for
        // limits that fall between frames.
        Assert.InRange(_now, 1 + limit, 1 + limit + 2 * Frame);
    }

    [Fact]
    public void Screenshots_in_a_row_each_get_a_frame_of_their_own()
    {
        var runner = Runner("screenshot a.png", "screenshot b.png", "quit");

        Play(runner, seconds: 1);

        Assert.Equal(["a.png", "b.png"], _shots.Select(static s => s.File));
        Assert.True(_shots[1].At > _shots[0].At, "both pictures were asked for in one frame");
    }

    [Fact]
    public void Record_takes_a_numbered_picture_of_each_of_the_next_frames_then_goes_on()
    {
        var seq = Path.Combine(_folder, "seq");
        var runner = Runner($"record 3 {seq}", "screenshot after.png", "quit");

        Play(runner, seconds: 1);

        Assert.Equal([Path.Combine(seq, "frame_000.png"), Path.Combine(seq, "frame_001.png"), Path.Combine(seq, "frame_002.png"), "after.png"],
            _shots.Select(static s => s.File));
        // Four different times: the three recorded frames and the screenshot after them share
        // none.
        Assert.Equal(4, _shots.Select(static s => s.At).Distinct().Count());
    }

    [Theory]
    [InlineData("wait-state", "line 1: 'wait-state' takes 1 to 2 argument(s)")]
    [InlineData("wait-state Win 5 more", "line 1: 'wait-state' takes 1 to 2 argument(s)")]
    [InlineData("wait", "line 1: 'wait' takes 1 argument(s)")]
    public void A_command_with_too_few_or_too_many_arguments_is_refused(string line, string error)
    {
        ScriptCommand.Parse([line], out var actual);
        Assert.Equal(error, actual);
    }

    /// <summary>
    /// The path ends at the first space and the rest of the line, spaces included, is the expected
    /// text. It may name the label itself or a parent, as the second case does; a null failure
    /// means the script passes.
    /// </summary>
    [Theory]
    [InlineData("expect-text Panel/Label Ads isn't completed!", null)]
    [InlineData("expect-text Panel Ads isn't completed!", null)]
    [InlineData("expect-text Panel/Label No Ads Now!", "expected 'Panel/Label' to read \"No Ads Now!\", it reads \"Ads isn't completed!\"")]
    [InlineData("expect-text Panel/Gone No Ads Now!", "expected 'Panel/Gone' to read \"No Ads Now!\", it reads nothing (no visible text)")]
    public void Expect_text_compares_the_rest_of_its_line_with_the_label_of_a_visible_object(string line, string? failure)
    {
        using var engine = new EngineFixture();
        var panel = Canvas.Create("Panel", 0);
        GameObject.CreateUI("Label", panel.Transform).AddComponent<Text>().Value = "Ads isn't completed!";
        var runner = Runner(line, "quit");

        Play(runner, seconds: 1);

        Assert.Equal(failure is null ? 0 : 1, runner.ExitCode);
        Assert.Equal(failure is null ? null : "script line 1 (expect-text): " + failure, runner.Failure);
    }

    [Theory]
    [InlineData("wait NaN", "script line 1 (wait): needs seconds from 0 to 3600, not 'NaN'")]
    [InlineData("wait Infinity", "script line 1 (wait): needs seconds from 0 to 3600, not 'Infinity'")]
    [InlineData("wait -1", "script line 1 (wait): needs seconds from 0 to 3600, not '-1'")]
    [InlineData("wait 1e30", "script line 1 (wait): needs seconds from 0 to 3600, not '1e30'")]
    [InlineData("wait-state Win NaN", "script line 1 (wait-state): needs seconds from 0 to 3600, not 'NaN'")]
    [InlineData("record 2000000000 {folder}", "script line 1 (record): record needs a number of frames from 1 to 1000, not '2000000000'")]
    [InlineData("record 0 {folder}", "script line 1 (record): record needs a number of frames from 1 to 1000, not '0'")]
    [InlineData("click NaN 5", "script line 1 (click): 'NaN' is not a number")]
    [InlineData("screenshot {file}/shot.png", "script line 1 (screenshot): no picture can be saved as '{file}/shot.png'")]
    [InlineData("record 2 {file}/seq", "script line 1 (record): no picture can be saved as '{file}/seq/frame_000.png'")]
    public void A_value_that_would_hang_fill_the_disk_or_crash_fails_its_line_at_once(string line, string failure)
    {
        // An ordinary file used as a folder in a path makes saving there impossible on any
        // platform, whatever rights the tests run with.
        var file = Path.Combine(_folder, "a-file.txt");
        File.WriteAllText(file, "");
        // Attribute arguments must be constants, so the temporary paths are filled in here, in the
        // script line and in the expected message alike.
        string Fill(string text) => text.Replace("{folder}", Path.Combine(_folder, "seq")).Replace("{file}", file);
        var runner = Runner(Fill(line), "quit");

        Play(runner, seconds: 1);

        Assert.Equal(1, runner.ExitCode);
        // Only the beginning is compared, which leaves open whatever the message adds after it.
        Assert.StartsWith(Fill(failure), runner.Failure);
        // No picture may be asked for, so a bad path has to be noticed before the screenshot
        // callback is called.
        Assert.Empty(_shots);
        // A failure in the very first step leaves the clock at one frame, which is below this
        // limit.
        Assert.True(_now < 2 * Frame, $"the line failed only after {_now} s");
    }
}
