namespace Arcspire.Engine.Physics;

/// <summary>
/// The room the pair search's chunks of one kind (runs of cells, or a large collider's stretches) get in each of their
/// lists. A step that fills some chunk's list past three quarters of its room doubles what it used for every chunk,
/// so a crowd that spreads or packs in a long battle seldom makes a list grow while it is being searched.
/// </summary>
internal sealed class ChunkRoom
{
    public int Triggers { get; private set; }

    public int Pushes { get; private set; }

    public int Touches { get; private set; }

    public int Enters { get; private set; }

    public int SilentEnters { get; private set; }

    public int Fixed { get; private set; }

    /// <summary>Takes in what a searched chunk's lists held.</summary>
    public void Note(int triggers, int pushes, int touches, int enters, int silentEnters, int fixedPairs)
    {
        Triggers = Widen(Triggers, triggers);
        Pushes = Widen(Pushes, pushes);
        Touches = Widen(Touches, touches);
        Enters = Widen(Enters, enters);
        SilentEnters = Widen(SilentEnters, silentEnters);
        Fixed = Widen(Fixed, fixedPairs);
    }

    private static int Widen(int room, int used) => used > room / 4 * 3 ? Math.Max(room, used * 2) : room;
}
