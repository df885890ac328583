using Ostravine.Desktop;

JitProfile.Begin();
return GameCommand.Run(args, DesktopGame.Run);
