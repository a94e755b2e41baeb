/*
 * Runs the playtest command and returns its result as exit code.
 */
using VarnelApp.Playtest;

return PlaytestCommand.Run(args, Console.Out, Console.Error);
