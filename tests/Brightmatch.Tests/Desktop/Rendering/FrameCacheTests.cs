/*
 * Runs the cache against a factory that records each key it is called with, so the order and
 * number of makings can be compared. EndFrame marks the frame boundaries, and the tests call it
 * after the frame's Get calls.
 */
using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>A value is made once while the frames keep asking for it, and forgotten after a frame without it.</summary>
public sealed class FrameCacheTests
{
    private readonly List<string> _made = [];
    private readonly FrameCache<string, int> _cache;

    public FrameCacheTests() => _cache = new FrameCache<string, int>(key =>
    {
        _made.Add(key);
        return key.Length;
    });

    [Fact]
    public void A_value_asked_for_every_frame_is_made_once()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(5, _cache.Get("Score"));
            Assert.Equal(5, _cache.Get("Score"));
            _cache.EndFrame();
        }

        Assert.Equal(["Score"], _made);
    }

    [Fact]
    public void A_value_no_frame_asked_for_is_forgotten_and_made_again_when_asked()
    {
        _cache.Get("Score 10");
        _cache.Get("Level 1");
        _cache.EndFrame();
        _cache.Get("Score 20");
        _cache.Get("Level 1");
        _cache.EndFrame();

        // The second frame asked for "Level 1" and "Score 20" only, so its EndFrame dropped "Score
        // 10". Asking again runs the factory a fourth time.
        Assert.Equal(2, _cache.Count);
        _cache.Get("Score 10");
        Assert.Equal(["Score 10", "Level 1", "Score 20", "Score 10"], _made);
    }
}
