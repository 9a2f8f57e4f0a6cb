/*
 * Hands the arguments and console streams to ProgramRun, returning its exit code.
 */
using Desktop.Hosting;

return ProgramRun.Run(args, Console.Out, Console.Error);
