/*
 * Checks where UserPaths places the config and pictures folders, given an environment lookup. Env
 * supplies the variables, so the tests do not depend on the real ones. Where the user-dirs.dirs
 * file matters, it is written into a TempFolder that serves as the home folder.
 */
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Services;

public class UserPathsTests
{
    /// <summary>
    /// A name not listed finds the default tuple, whose Value is null, so it reads as unset.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData("/xdg/config", "/xdg/config/hillhop")]
    [InlineData("relative/config", "/home/pat/.config/hillhop")]
    [InlineData("", "/home/pat/.config/hillhop")]
    public void ConfigDirectory_UsesAbsoluteXdgConfigHome_ElseDotConfig(string xdgConfigHome, string expected)
    {
        var env = Env(("HOME", "/home/pat"), ("XDG_CONFIG_HOME", xdgConfigHome));

        // A relative XDG_CONFIG_HOME is ignored, and .config under HOME is used.
        Assert.Equal(expected, UserPaths.ConfigDirectory(env));
    }

    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Media/Fotos\"", "Media/Fotos")]
    [InlineData("XDG_PICTURES_DIR=\"/srv/shots\"", "/srv/shots")]
    [InlineData("XDG_PICTURES_DIR=\"$HOMEWORK/x\"", "Pictures")]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Docs\"", "Pictures")]
    public void PicturesDirectory_ReadsUserDirsFile(string userDirs, string expected)
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(Path.Join(home.Path, ".config"));
        File.WriteAllText(Path.Join(home.Path, ".config", "user-dirs.dirs"), userDirs);

        // $HOMEWORK only begins like $HOME and must not be expanded, so that case ends at
        // Pictures.
        string pictures = UserPaths.PicturesDirectory(Env(("HOME", home.Path)));

        Assert.Equal(Path.IsPathRooted(expected) ? expected : Path.Join(home.Path, expected), pictures);
    }

    [Fact]
    public void PicturesDirectory_PrefersEnvironment_AndFallsBackToHomePictures()
    {
        using var home = new TempFolder();

        Assert.Equal("/env/pics", UserPaths.PicturesDirectory(Env(("HOME", home.Path), ("XDG_PICTURES_DIR", "/env/pics"))));
        // This home has no user-dirs.dirs and the variable is unset, which leaves only the
        // default.
        Assert.Equal(Path.Join(home.Path, "Pictures"), UserPaths.PicturesDirectory(Env(("HOME", home.Path))));
    }
}
