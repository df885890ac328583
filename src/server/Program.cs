// Tunes the C heap before a command can open SQLite, then returns that command's exit code.
Ostravine.Server.NativeHeap.GiveBackLargeBlocks();
return await Ostravine.Server.ServerCommands.RunAsync(args, Console.Out, Console.Error);
