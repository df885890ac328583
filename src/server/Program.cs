return await Ostravine.Server.ServerCommands.RunAsync(args, Console.Out, Console.Error);
