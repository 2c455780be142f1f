/*
 * Hands arguments and console streams to HostEntry, returning its exit code.
 */
using Vantrip.Desktop;

return HostEntry.Run(args, Console.Out, Console.Error);
