using Brightmatch.Desktop.Host;

namespace Brightmatch.Tests.Desktop.Host;

/// <summary>A screen with nothing to draw for half a second (30 frames) steps the game one frame in four until
/// input comes, which steps that very frame; a drawn frame or a gate that is off keeps every frame stepped, and with
/// nobody at the game a drawn frame every other frame.</summary>
public sealed class RestGateTests
{
    private static int StepsOf(RestGate gate, int frames, bool input = false, bool painted = false, bool idle = false)
    {
        var steps = 0;
        for (var i = 0; i < frames; i++)
        {
            if (!gate.Steps(input, idle))
                continue;
            steps++;
            gate.Stepped(painted);
        }
        return steps;
    }

    [Fact]
    public void A_screen_left_alone_steps_one_frame_in_four_and_input_steps_at_once()
    {
        var gate = new RestGate(enabled: true);
        Assert.Equal(30, StepsOf(gate, 30));
        Assert.True(gate.Resting);

        Assert.Equal(10, StepsOf(gate, 40));

        Assert.True(gate.Steps(input: true), "input is answered in the frame it came");
        Assert.False(gate.Resting);
        gate.Stepped(painted: false);
        Assert.Equal(29, StepsOf(gate, 29));
    }

    [Fact]
    public void Drawn_frames_and_a_gate_that_is_off_step_every_frame()
    {
        var moving = new RestGate(enabled: true);
        Assert.Equal(100, StepsOf(moving, 100, painted: true));
        Assert.False(moving.Resting);

        var measuring = new RestGate(enabled: false);
        Assert.Equal(100, StepsOf(measuring, 100));
    }

    [Fact]
    public void With_nobody_at_the_game_every_other_frame_steps_and_rest_still_comes_after_half_a_second()
    {
        var gate = new RestGate(enabled: true);
        Assert.Equal(50, StepsOf(gate, 100, painted: true, idle: true));
        Assert.False(gate.Resting);

        // 30 frames with nothing drawn, 15 of them stepped: at rest
        Assert.Equal(15, StepsOf(gate, 30, idle: true));
        Assert.True(gate.Resting);
        Assert.Equal(10, StepsOf(gate, 40, idle: true));

        Assert.True(gate.Steps(input: true, idle: true), "input is answered in the frame it came");
        gate.Stepped(painted: true);
        Assert.Equal(20, StepsOf(gate, 20, painted: true));

        var measuring = new RestGate(enabled: false);
        Assert.Equal(100, StepsOf(measuring, 100, idle: true));
    }
}
