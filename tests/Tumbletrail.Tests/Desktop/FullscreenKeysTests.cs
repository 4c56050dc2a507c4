/*
 * Checks which SDL key events switch full screen: F11 alone, or Return or keypad Enter with either
 * Alt held.
 */
using SDL;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public class FullscreenKeysTests
{
    [Theory]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, true)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, false)]
    [InlineData(SDL_Keycode.SDLK_F10, SDL_Keymod.SDL_KMOD_NONE, false)]
    [InlineData(SDL_Keycode.SDLK_F, SDL_Keymod.SDL_KMOD_CTRL, false)]
    public void F11_and_Alt_Enter_switch_full_screen_and_other_keys_do_not(SDL_Keycode key, SDL_Keymod mod, bool toggles) =>
        Assert.Equal(toggles, FullscreenKeys.Toggle(new() { key = key, mod = mod, down = true }));

    [Fact]
    public void A_held_key_switches_once_and_its_release_not_at_all()
    {
        // F11 pressed afresh does switch, as the first test shows, so here it is the repeat flag,
        // and below the missing down flag, that must hold it back.
        Assert.False(FullscreenKeys.Toggle(new() { key = SDL_Keycode.SDLK_F11, down = true, repeat = true }));
        Assert.False(FullscreenKeys.Toggle(new() { key = SDL_Keycode.SDLK_F11, down = false }));
    }
}
