using SDL;

namespace Tumbletrail.Desktop;

/// <summary>The keys that switch full screen on and off, as players know them from other programs.</summary>
public static class FullscreenKeys
{
    public static bool Toggle(SDL_KeyboardEvent key)
    {
        if (!key.down || key.repeat)
            return false;
        var alt = (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_F11 => true,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => alt,
            // The system's own, which SDL's window menu also answers where it has one; then no key reaches the game.
            SDL_Keycode.SDLK_F => OperatingSystem.IsMacOS() && (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0
                && (key.mod & SDL_Keymod.SDL_KMOD_GUI) != 0,
            _ => false,
        };
    }
}
