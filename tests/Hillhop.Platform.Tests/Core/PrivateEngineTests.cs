using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

/// <summary>An engine made while another runs (the game's editor building a level in one of its own) hands the running one back when it shuts down.</summary>
public class PrivateEngineTests
{
    [Fact]
    public void ShuttingDownAPrivateEngine_MakesTheOuterOneCurrentAgain()
    {
        var game = TestEngine.Create(_ => new GameObject("level"));

        var builder = TestEngine.Create(_ => new GameObject("builder"), "builder");
        Assert.Same(builder, Engine.Current);
        builder.Shutdown();

        Assert.Same(game, Engine.Current);
        game.Run(1);
        Assert.Equal("level", game.Scenes.ActiveScene!.RootObjects.Single().Name);
        game.Shutdown();
    }
}
