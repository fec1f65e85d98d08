/*
 * Runs CliApp with the console's writers and a WindowHost; its result becomes the exit code.
 */
using LifeLadder.Desktop.Cli;

return CliApp.Run(args, Console.Out, Console.Error, new WindowHost());
