/*
 * Registers three object factories under fixed names; each lambda runs only when its name is
 * instantiated, so registering builds nothing. The bootstrapper finds the input handler by name,
 * not by reference.
 */
using Engine.Audio;
using Engine.Core;
using Infrastructure;
using Infrastructure.Services.Input;

namespace Content;

/// <summary>The start-up templates and the sound player.</summary>
public static class CoreTemplates
{
    public const string Bootstrapper = "Core/GameBootstrapper";
    public const string InputHandler = "Core/InputHandler";
    public const string SoundPlayer = "Audio/Sound Player";

    public static void Register(World world)
    {
        world.Templates.Register(Bootstrapper, static w =>
        {
            var bootstrapper = w.CreateObject("Game Bootstrapper");
            // The name is set before the component is attached, so Awake finds it filled in; Awake
            // instantiates that template and throws if it yields no InputHandler.
            bootstrapper.AddComponent(new GameBootstrapper { inputHandlerTemplate = InputHandler });
            return bootstrapper;
        });
        world.Templates.Register(InputHandler, static w =>
        {
            var handler = w.CreateObject("Input Handler");
            handler.AddComponent<InputHandler>();
            return handler;
        });
        world.Templates.Register(SoundPlayer, static w =>
        {
            var player = w.CreateObject("Sound Player");
            player.AddComponent(new AudioSource { PlayOnAwake = false });
            return player;
        });
    }
}
