using System.Net;

namespace Ostravine.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">Null starts the embedded server.</param>
/// <param name="Settings">NAME=VALUE assignments to members of <see cref="Game_KV"/>.</param>
public sealed record LaunchOptions(string DataPath, DnsEndPoint? Server, IReadOnlyList<string> Settings);
