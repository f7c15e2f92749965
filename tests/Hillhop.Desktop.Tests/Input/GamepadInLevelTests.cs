using Hillhop.Desktop.Input;
using Hillhop.Game;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Core;
using Raylib_cs;

namespace Hillhop.Desktop.Tests.Input;

/// <summary>The first gamepad's buttons pass through the binding table into a level played headless.</summary>
public sealed class GamepadInLevelTests
{
    const float FrameTime = 1f / 60f;

    /// <summary>Seconds the level runs before the press, past its opening.</summary>
    const float SettleSeconds = 1f;

    const int Charges = 2;

    [Theory]
    [InlineData(GamepadButton.RightFaceRight, true, false)]
    [InlineData(GamepadButton.MiddleRight, false, true)]
    public void B_UsesTheSkill_AndOnlyStartOpensThePauseMenu(GamepadButton button, bool skillUsed, bool menuOpen)
    {
        var engine = TestEngines.Start();
        GameScenes.Register(engine);
        engine.Scenes.LoadSceneNow(SceneNames.Level(11));
        var devices = new FakeInputDevices();
        devices.Gamepads.Add(InputBindings.Player1Gamepad);
        var mapper = new InputMapper(devices);
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                mapper.Apply(engine.Input);
                engine.Frame(FrameTime);
            }
        }
        try
        {
            Frames((int)(SettleSeconds / FrameTime));
            var main = TumoMain.instance!;
            main.skills[0] = Charges;
            // The skill button shows once there are charges, and only a shown button hears its key.
            Frames(1);
            main.characters[0].skillReady = true;

            devices.Buttons.Add((InputBindings.Player1Gamepad, button));
            Frames(2);

            Assert.Equal(skillUsed, main.characters[0].doingSkill);
            Assert.Equal(skillUsed ? Charges - 1 : Charges, main.skills[0]);
            Assert.Equal(menuOpen, main.menu.ActiveSelf);
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
