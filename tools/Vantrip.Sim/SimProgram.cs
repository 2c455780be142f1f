/*
 * Picks a command from the first argument, lets that command's options class parse the rest, and
 * returns the process exit code. Bad input travels as a FormatException from the parsers or the
 * command switch, and Run turns it into a message on stderr and code 2. Output goes to the writers
 * passed in, so Run itself does not depend on the console.
 */
using Vantrip.Sim.Ads;
using Vantrip.Sim.Economy;

namespace Vantrip.Sim;

/// <summary>The designer tools' command line: <c>economy</c> and <c>ads</c>.</summary>
public static class SimProgram
{
    /// <summary>
    /// The defaults here are plain text, so a default changed in an options class has to be changed
    /// here as well.
    /// </summary>
    public const string Usage = """
        usage: Vantrip.Sim <command> [options]

        economy   plays the game headless with the autoplay pilots and writes a report folder
                  --out DIR        report folder (default economy-report)
                  --levels N       runner levels played in all (default 30)
                  --gym-hours H    hours of gym time in all (default 3)
                  --rounds R       runner-then-gym rounds the levels and hours are shared over (default 6)
                  --skill S        good | careless (default good)
                  --seed N         the game's seed (default 1)
                  --sample S       seconds of game time between table rows (default 10)

        ads       plays a session with the local ad network and draws the ad-pacing timeline
                  --out DIR              report folder (default ads-report)
                  --minutes M            session length in minutes (default 60)
                  --settings FILE        remote settings (JSON: INTER_ADS, START_ADS_LV, AFK_ADS, FORCE_ADS)
                  --levels-per-visit N   runner levels before each visit to the gym (default 3)
                  --gym-minutes G        minutes of each gym visit (default 2)
                  --skill S, --seed N    as for economy
        """;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // The length test comes first so that args[0] is not read from an empty array. Help is
        // recognised only as the first argument.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            stdout.WriteLine(Usage);
            // Both cases print the usage, but a missing command counts as an error.
            return args.Length == 0 ? 2 : 0;
        }
        string[] rest = args[1..];
        try
        {
            return args[0] switch
            {
                "economy" => EconomyCommand.Run(EconomyOptions.Parse(rest), stdout),
                "ads" => AdsCommand.Run(AdsOptions.Parse(rest), stdout),
                _ => throw new FormatException($"unknown command '{args[0]}' (economy or ads)"),
            };
        }
        catch (FormatException ex)
        {
            // Only the message is shown; exceptions of other types pass through to the caller.
            stderr.WriteLine(ex.Message);
            return 2;
        }
    }
}
