namespace Bulletworks.Game.Content;

/// <summary>
/// A row, column or JSON member that the game reads is not in the content. It ends only the operation that
/// met it (the engine's hook guard logs it); content is expected to be complete, which the content check verifies.
/// </summary>
public sealed class ContentMissingException(string message) : KeyNotFoundException(message);
