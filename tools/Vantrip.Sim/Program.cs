/*
 * Hands the arguments and console writers to SimProgram.Run and returns its exit code.
 */
using Vantrip.Sim;

return SimProgram.Run(args, System.Console.Out, System.Console.Error);
