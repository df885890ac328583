/*
 * Starts the JIT profile before the game, whose exit code it returns.
 */
using Ostravine.Desktop;

JitProfile.Begin();
return DesktopGame.Play(args);
