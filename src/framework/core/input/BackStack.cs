namespace Qor;

/// <summary>A board that the back key closes while it is open.</summary>
public interface IBackTarget
{
    /// <summary>Whether the board is open now; a closed one is passed over, wherever it stands.</summary>
    bool IsOpen { get; }
}

/// <summary>
/// The open boards that the back key closes, in the order they opened, the topmost last. Everyone who hears the key
/// through <see cref="KeyListener"/> hears every press, so each asks here before it acts: a press belongs to the topmost
/// open board alone, or, with none open, to the screen under them, and once taken it is gone for the rest of the frame.
/// </summary>
public static class BackStack
{
    private static readonly List<IBackTarget> Boards = [];

    // The frame whose press was taken; a press is one frame's.
    private static long takenIn = -1;

    /// <summary>Puts a board on top, as it opens.</summary>
    public static void Open(IBackTarget board)
    {
        Boards.Remove(board);
        Boards.Add(board);
    }

    /// <summary>Takes a board off, wherever it stands.</summary>
    public static void Close(IBackTarget board) => Boards.Remove(board);

    /// <summary>Whether a board stands in the stack.</summary>
    public static bool Holds(IBackTarget board) => Boards.Contains(board);

    /// <summary>The topmost open board, or null when none is open.</summary>
    public static IBackTarget? Top
    {
        get
        {
            for (var i = Boards.Count - 1; i >= 0; i--)
            {
                if (Boards[i].IsOpen)
                    return Boards[i];
            }
            return null;
        }
    }

    /// <summary>Takes this frame's press for a board when it is the topmost open one and the press is still free.</summary>
    public static bool Take(IBackTarget board) => TakeFor(board);

    /// <summary>Takes this frame's press for the screen when no board is open and the press is still free.</summary>
    public static bool TakeForScreen() => TakeFor(null);

    private static bool TakeFor(IBackTarget? board)
    {
        if (takenIn == Time.FrameCount || !ReferenceEquals(Top, board))
            return false;
        takenIn = Time.FrameCount;
        return true;
    }
}
