/*
 * Checks that a Window which cannot open for want of a display takes down whatever it started in
 * SDL before it throws.
 */
using SDL;
using Tumbletrail.Desktop;
using static SDL.SDL3;

namespace Tumbletrail.Tests.Desktop;

public class WindowTests
{
    [Fact]
    public void A_window_that_finds_no_display_leaves_SDL_as_it_found_it()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        try
        {
            // Only a driver that starts and then turns out to have no display reaches the clean-up.
            Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
            // SDL counts the starts of a subsystem, so this trial start is undone before the
            // baseline is taken.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            var before = SDL_WasInit(0);

            var refusal = Assert.Throws<CannotStartException>(() => new Window(softwareGl: false));

            Assert.Contains("there is no display", refusal.Message);
            Assert.Equal(before, SDL_WasInit(0));
        }
        finally
        {
            // Hints hold for the whole process, so the dummy driver would otherwise stay in force
            // for later tests.
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
    }
}
