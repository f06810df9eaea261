using Brightmatch.Platform;
using Brightmatch.Tests.Board;

namespace Brightmatch.Bench;

/// <summary>Bytes allocated on the frame thread per engine step while moves resolve, split into the frames in which
/// pieces are made or removed and the frames in which they only move; the objects built from templates per move; and
/// the frames of a whole board of pieces falling in and nothing else.</summary>
internal static class FrameAllocations
{
    public static void Run(int moves)
    {
        using var board = new BenchBoard();
        var busy = new List<long>();
        var motion = new List<long>();
        var built = new List<long>();
        var pool = board.Level.PiecePool!;
        var taken = pool.Taken;
        for (var m = 0; m < moves; m++)
        {
            board.Reset();
            board.Step();
            var pieces = board.Level.GetAllItems().Count;
            var instantiations = Prefab.Instantiations;
            board.StartMove();
            for (var frame = 0; frame < 100_000 && (board.Level.DragBlocked || !board.Idle); frame++)
            {
                var bytes = FrameBytes.During(board.Step);
                var now = board.Level.GetAllItems().Count;
                (now == pieces ? motion : busy).Add(bytes);
                pieces = now;
            }
            built.Add(Prefab.Instantiations - instantiations);
        }
        var idle = FrameBytes.Each(300, board.Step);
        Console.WriteLine(FrameBytes.Summary("frames of a board at rest", idle));
        Console.WriteLine(FrameBytes.Summary("frames that make or remove pieces", busy));
        Console.WriteLine(FrameBytes.Summary("frames in which pieces only move", motion));
        Console.WriteLine(FrameBytes.Summary("frames of a board of pieces falling in", Falling(board)));
        Console.WriteLine($"objects built from templates per move: mean {built.Average():F1}, first move {built[0]}, last move {built[^1]}; "
            + $"pieces taken {(pool.Taken - taken) / (double)moves:F1} a move, {pool.Instantiated} pieces built in all");
    }

    /// <summary>Every piece lifted nine units and falling back: the frames until the first one lands.</summary>
    public static List<long> Falling(BenchBoard board)
    {
        var pieces = BoardDrop.LiftAll(board.Level, 9f);
        for (var i = 0; i < 6; i++)
            board.Step();
        var bytes = new List<long>();
        while (pieces.TrueForAll(static p => p.falling))
            bytes.Add(FrameBytes.During(board.Step));
        // the frame that landed a piece played its landing too
        bytes.RemoveAt(bytes.Count - 1);
        board.RunUntil(() => board.Idle);
        return bytes;
    }
}
