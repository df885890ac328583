using Ostravine.Desktop;

return GameCommand.Run(args, DesktopGame.Run);
