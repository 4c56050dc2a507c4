/*
 * Opens the social screen, as a routine or as a task.
 */
namespace Tumbletrail.Game.Services.Play;

public interface ISocialPlatform
{
    Steps OpenSocial(TaskScheduler scheduler);

    Task OpenSocialT();
}
