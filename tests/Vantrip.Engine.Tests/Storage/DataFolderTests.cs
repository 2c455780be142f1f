/*
 * Checks how DataFolder.Resolve picks, creates and reports the data folder: an override wins,
 * otherwise the per-user location is worked out from environment values. Those values come from a
 * lookup passed in, so results do not depend on the machine's own settings.
 */
using Vantrip.Engine.Storage;

namespace Vantrip.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Stands in for the environment: a null argument acts as an unset variable, and names not
    /// listed are unset too.
    /// </summary>
    private Func<string, string?> Env(string? xdg, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdg,
        "HOME" => home,
        "LOCALAPPDATA" => _dir.File("local"),
        _ => null,
    };

    [Fact]
    public void AnOverrideIsMadeAbsoluteAndCreated()
    {
        string relative = Path.GetRelativePath(Directory.GetCurrentDirectory(), _dir.File(Path.Combine("a", "b")));

        string got = DataFolder.Resolve(relative, Env(null, null));

        Assert.Equal(_dir.File(Path.Combine("a", "b")), got);
        Assert.True(Directory.Exists(got));
    }

    [Fact]
    public void WithoutAnOverrideThePerUserFolderIsUsed()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(_dir.File(Path.Combine("local", "Vantrip3D")), DataFolder.Resolve(null, Env(null, null)));
            return;
        }
        string xdg = _dir.File("xdg"), home = _dir.File("home");
        Assert.Equal(Path.Combine(xdg, "Vantrip3D"), DataFolder.Resolve(null, Env(xdg, home)));
        // An empty override counts as none, and with XDG_DATA_HOME unset the path is built from
        // HOME.
        Assert.Equal(Path.Combine(home, ".local", "share", "Vantrip3D"), DataFolder.Resolve("", Env(null, home)));
        // A relative XDG_DATA_HOME is not valid and must not make the folder depend on the working directory.
        Assert.Equal(Path.Combine(home, ".local", "share", "Vantrip3D"), DataFolder.Resolve(null, Env("rel/dir", home)));
        Assert.True(Directory.Exists(Path.Combine(xdg, "Vantrip3D")));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedGivesAnIOExceptionNamingIt()
    {
        string file = _dir.File("not-a-folder");
        File.WriteAllText(file, "x");
        // The parent is an ordinary file, so creating a folder below it must fail.
        string wanted = Path.Combine(file, "data");

        var ex = Assert.Throws<IOException>(() => DataFolder.Resolve(wanted, Env(null, null)));

        Assert.Contains(wanted, ex.Message);
    }
}
