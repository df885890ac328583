namespace Ostravine.Server;

/// <summary>Ends a call and undoes its writes. The message is shown to the player.</summary>
internal sealed class Refusal(string tips) : Exception(tips);
