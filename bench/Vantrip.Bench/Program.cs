/*
 * Exits with the named scenario's return value, or 2 if none matches.
 */
using Vantrip.Bench;

return BenchProgram.Run(args);
