namespace Brightmatch.Tests.Board;

/// <summary>Frames in which pieces only travel make no garbage, so a long cascade never stutters for the collector.</summary>
[Collection(EngineCollection.Name)]
public sealed class PieceMotionAllocationTests : IDisposable
{
    private readonly BoardFixture _b = new(sound: true);

    public void Dispose() => _b.Dispose();

    [Fact]
    public void Frames_of_a_board_whose_pieces_all_fall_in_allocate_nothing()
    {
        _b.Build(TestLevels.Text(6, 6, colours: 5));
        _b.Fill();
        _b.F.Run(1f);
        // every piece on its way the whole time measured
        var pieces = BoardDrop.LiftAll(_b.Level, 9f);
        _b.F.Run(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _b.F.Run(0.3f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(pieces, static p => Assert.True(p.falling));
        Assert.Equal(0, bytes);
    }
}
