namespace Ostravine.Desktop;

/// <summary>The game cannot start; the message is one line that tells the player what to do.</summary>
internal sealed class StartupException(string message) : Exception(message);
