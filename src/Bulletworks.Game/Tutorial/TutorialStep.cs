namespace Bulletworks.Game.Tutorial;

/// <summary>
/// One step of the tutorial, run every frame while it is the current one: first what it does and shows, in the
/// order of the properties, then its <paramref name="Rule"/>, which points at the control to use next and ends
/// the step (at once, on a tap, or when the game gets there). A rule that waits returns and runs again in the
/// next frame; a step that ends lets the next one run in the next frame.
/// </summary>
/// <param name="Number">The step's number, as saved and reported.</param>
/// <param name="Rule">Where the step points and what ends it.</param>
internal sealed record TutorialStep(int Number, Action Rule)
{
    /// <summary>What the step does before anything else (closing a window, opening a view, topping up bullets).</summary>
    public Action? Does { get; init; }

    /// <summary>The camera is locked while the step lasts.</summary>
    public bool Locks { get; init; }

    /// <summary>The enemies' marker arrows are switched on or off (left as they are when null).</summary>
    public bool? EnemyArrows { get; init; }

    /// <summary>The camera flies back to the battle, once in the step (locked, in 0.6 s).</summary>
    public bool FliesToArena { get; init; }

    /// <summary>The message panel shows this message (0: the panel is left as it is).</summary>
    public int Message { get; init; }

    /// <summary>The message shows over the soldier row: once the camera is there, clear of the soldiers' tags.</summary>
    public bool MessageClearOfRow { get; init; }

    /// <summary>With the message, the arrow points up at the panel's Next anchor.</summary>
    public bool ArrowAtNext { get; init; }

    /// <summary>When the step ends, the step after it is saved: a player who quits later resumes there.</summary>
    public bool Checkpoint { get; init; }
}
