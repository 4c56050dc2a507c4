/*
 * Moves the map's frontier on by one level. ShowFrontier launches NextLevel when IsAdvanceDue says
 * so, and the dashes grow one by one, then the waypoint, which is selected. Both the shown and the
 * saved frontier rise only after the last dash, so a reveal cut short comes due again.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Start;

public sealed partial class DashedLineRenderer
{
    const float TapVolume = 0.1f;

    /// <summary>Reveals and selects the level after the frontier, or finishes the world if there is none.</summary>
    public Steps NextLevel()
    {
        if (Progress.currentLevel == World.LevelCount)
        {
            StartUIManager.OnWorldFinish?.Invoke();
        }
        else
        {
            yield return Wait.For(ScaleObjectsAndWaypoints(currentLevel + 1));
            // The reveal has raised currentLevel by now, so this is the new waypoint, or still the
            // old one if no dash leads further.
            levelSelectionController.KeepInView(waypoints[currentLevel]);
            levelSelectionController.WaypointSelectionHandler(waypoints[currentLevel]);
        }
        yield return Wait.Frame;
    }

    /// <summary>Goes by what the record holds rather than by the level just played, so that no win is ever lost.</summary>
    static bool IsAdvanceDue(SaveData record)
    {
        var frontier = record.CurrentWorld.currentLevel;
        if (frontier == 0)
            return true;
        if (record.CurrentWorld.stars[frontier] == 0)
            return false;
        if (frontier < World.LevelCount || record.lastLevelPlayed == frontier)
            return true;
        // After an earlier win of the last level, the finish stays due while the next world is
        // locked or, without a next world, the finale is unplayed.
        return record.level.ElementAtOrDefault(record.currentLevel + 1) is { } next ? !next.enabled : !record.finalePlayed;
    }

    Steps ScaleObjectsAndWaypoints(int endWaypointIndex)
    {
        var first = waypointIndices.IndexOf(endWaypointIndex);
        if (first < 0)
            yield break;
        var (last, waypoint) = (waypointIndices.LastIndexOf(endWaypointIndex), waypoints[endWaypointIndex]);

        for (var i = first; i <= last; i++)
        {
            // Times the glide to end with the reveal: 3 dashes left at 1 s each and 0.5 s delays
            // give 4 + 1.5 = 5.5 s.
            var dashesLeft = last - i + 1;
            if (Stage.Camera.WorldToViewport(waypoint.Position).Y > 0.5f)
                Launch(MoveCameraTowards(waypoint.Position, scalingTime * (dashesLeft + 1) + delayBetweenObjects * dashesLeft));
            yield return Wait.For(ScaleTransform(objectPool[i]));
            if (i == last)
                yield return Wait.For(ScaleTransform(waypoint));
            yield return Wait.Seconds(delayBetweenObjects);
        }

        currentLevel++;
        Progress.currentLevel++;
        // Must follow the increment, as the limit is read from the saved frontier's waypoint.
        SetNewMaxYForLevelSelectionController();
    }

    Steps ScaleTransform(Node targetTransform)
    {
        for (var elapsed = 0f; elapsed < scalingTime; elapsed += Clock.Delta)
        {
            targetTransform.LocalScale = new(elapsed / scalingTime);
            yield return Wait.Frame;
        }
        SoundManager.Play("tap", TapVolume);
        // The loop ends before the scale reaches exactly 1.
        targetTransform.LocalScale = Vector3.One;
    }

    static Steps MoveCameraTowards(Vector3 targetPosition, float duration) => MapCamera.Glide(targetPosition.Y, duration);
}
