namespace Ostravine.Screens;

/// <summary>Marks a chat window. The game has no chat, so it does nothing.</summary>
public sealed class ChatWin : Component;
