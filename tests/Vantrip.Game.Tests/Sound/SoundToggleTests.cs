/*
 * Builds a small settings screen from a layout text inside a running game and taps its sound and
 * music buttons. The pictures, the sound state and the music heard must agree after each tap. A
 * second game on the same data folder then has to come up in the state the first one left.
 */
using Vantrip.Engine.Content;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Storage;
using Vantrip.Engine.UI;
using Vantrip.Engine.UI.Layout;
using Vantrip.Game.Content;
using Vantrip.Game.Sound;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Sound;

public class SoundToggleTests
{
    // The two toggles as a settings layout wires them: the behaviour on the button, its picture bound, its click bound.
    private const string Layout = """
        {
          "screen": "sound_probe",
          "canvas": { "name": "SoundProbe", "sortingOrder": 1000 },
          "root": { "name": "SoundProbe", "children": [
            { "name": "SoundBtn", "kind": "button", "picture": "UI/settings/Sound_On", "pos": [-250, 0], "size": [300, 300],
              "components": ["SoundToggle"], "bind": "SoundToggle.image", "onClick": "SoundToggle.Switch" },
            { "name": "MusicBtn", "kind": "button", "picture": "UI/settings/Music_On", "pos": [250, 0], "size": [300, 300],
              "components": ["MusicToggle"], "bind": "MusicToggle.image", "onClick": "MusicToggle.Switch" }
          ] }
        }
        """;

    /// <summary>
    /// Call it only while a SoundGame is alive, since that game is the one entered. The assembly of
    /// GameSound is handed over so that the component names in the layout can be resolved to types.
    /// </summary>
    private static GameObject Build()
    {
        var builder = new ScreenBuilder(new ScreenTypes(typeof(GameSound).Assembly), _ => null);
        return builder.Build(ScreenLayoutReader.Read("sound_probe", Layout));
    }

    /// <summary>
    /// The sprite's name is the last part of its path, so UI/settings/Sound_On is compared as
    /// Sound_On. A missing button or picture ends in a null reference, not a failed assert.
    /// </summary>
    private static string Shown(string button) => GameObject.Find("SoundProbe/" + button)!.GetComponent<Image>()!.sprite!.name;

    [Fact]
    public void TheTogglesShowTheStoredStateSwitchItAndAreRememberedAfterARestart()
    {
        // The folder is declared outside both games, so it outlives the first and carries the
        // stored settings to the second.
        using var folder = new TempDataFolder();
        using (var t = new SoundGame(folder.Path))
        {
            Build();
            t.Frames(2);
            Assert.Equal("Sound_On", Shown("SoundBtn"));
            Assert.Equal("Music_On", Shown("MusicBtn"));

            t.Game.Tap(t.Pointer, GameObject.Find("SoundProbe/SoundBtn")!);
            t.Game.Tap(t.Pointer, GameObject.Find("SoundProbe/MusicBtn")!);
            Assert.Equal("Sound_Off", Shown("SoundBtn"));
            Assert.Equal("Music_Off", Shown("MusicBtn"));
            Assert.False(t.Sound.IsSound);
            Assert.False(t.Hears(MusicTrack.Runner));
            Assert.Equal(0, PlayerPrefs.GetInt(GameSound.MUSIC));
        }
        using (var again = new SoundGame(folder.Path))
        {
            Build();
            again.Frames(1);
            // The layout itself names the On pictures, so seeing Off here shows that the toggle
            // replaced them from the stored state.
            Assert.Equal("Sound_Off", Shown("SoundBtn"));
            Assert.Equal("Music_Off", Shown("MusicBtn"));
            Assert.False(again.Hears(MusicTrack.Runner));

            again.Game.Tap(again.Pointer, GameObject.Find("SoundProbe/MusicBtn")!);
            Assert.Equal("Music_On", Shown("MusicBtn"));
            Assert.True(again.Hears(MusicTrack.Runner));
        }
    }

    [Fact]
    public void TheTogglePicturesAreRegistered()
    {
        using var t = new SoundGame();
        foreach (string path in new[] { ResourcePaths.SettingsPanel.Sound_On, ResourcePaths.SettingsPanel.Sound_Off,
                     ResourcePaths.SettingsPanel.Music_On, ResourcePaths.SettingsPanel.Music_Off })
            Assert.NotNull(Resources.Load<Sprite>(path));
    }
}
