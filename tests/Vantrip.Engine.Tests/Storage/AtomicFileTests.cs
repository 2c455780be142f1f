/*
 * Checks that AtomicFile replaces a file whole or leaves it as it was. The temp path it writes
 * through is asked from TempPathFor, so the tests can plant a leftover there or check that none
 * remains.
 */
using System.Text;
using Vantrip.Engine.Storage;

namespace Vantrip.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AWriterThatFailsMidwayLeavesTheOldFileIntactAndNoTempFile()
    {
        string path = _dir.File("GameData.json");
        AtomicFile.WriteAllText(path, "{\"cash\":100}");

        var ex = Assert.Throws<IOException>(() => AtomicFile.Write(path, 0, static (stream, _) =>
        {
            // Nine bytes of an unfinished object are written and flushed before the throw, so the
            // failure comes after real output and not before it.
            byte[] half = Encoding.UTF8.GetBytes("{\"cash\":2");
            stream.Write(half, 0, half.Length);
            stream.Flush();
            throw new IOException("disk pulled out");
        }));

        Assert.Equal("disk pulled out", ex.Message);
        Assert.Equal("{\"cash\":100}", AtomicFile.TryReadAllText(path));
        Assert.False(File.Exists(AtomicFile.TempPathFor(path)));
    }

    [Fact]
    public void WriteReplacesTheFileCreatesItsFolderAndOverwritesALeftoverTemp()
    {
        string path = Path.Combine(_dir.Path, "SaveData", "GameData.json");
        AtomicFile.WriteAllText(path, "old");
        File.WriteAllText(AtomicFile.TempPathFor(path), "leftover from a crash");

        AtomicFile.WriteAllText(path, "新しい 内容\n");

        Assert.Equal("新しい 内容\n", AtomicFile.TryReadAllText(path));
        Assert.Equal(Encoding.UTF8.GetBytes("新しい 内容\n"), File.ReadAllBytes(path)); // no byte-order mark
        // One file in the folder means the planted temp file was used up by the write, not left
        // beside the result.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void TryReadAllTextGivesNullForAMissingFileOrFolder()
    {
        Assert.Null(AtomicFile.TryReadAllText(_dir.File("none.json")));
        // A missing folder raises a different exception in .NET from a missing file, so both are
        // tried.
        Assert.Null(AtomicFile.TryReadAllText(Path.Combine(_dir.Path, "no-folder", "none.json")));
    }
}
