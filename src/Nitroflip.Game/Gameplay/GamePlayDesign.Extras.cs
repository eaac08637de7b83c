using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Gameplay;

/// <summary>The video-loading text and the throttle camera effect, for controls and animation events of a scene.</summary>
public partial class GamePlayDesign
{
    private const float FollowDistanceAtRest = 8.48f;

    /// <summary>Starts the "Loading..." text that ends in "Video Not Found!".</summary>
    public void RewardedVideo() => StartCoroutine(loadingVideo_text());

    private IEnumerator loadingVideo_text()
    {
        var count = 0;
        while (count <= VideoSearchText.LastStep)
        {
            yield return new WaitForSeconds(0.1f);
            count++;
            if (loading_text is null || !loading_text.gameObject.activeInHierarchy) continue;
            if (VideoSearchText.At(count) is { } text) loading_text.text = text;
        }
        StopAllCoroutines();
    }

    /// <summary>One step of the camera pulling back while the throttle is held and closing in again after.</summary>
    public void BikeCameraEffects()
    {
        if (mainCamera.Length == 0 || mainCamera[0].GetComponent<SmoothFollow>() is not { } follow) return;
        if (isPlayPressed)
        {
            if (follow.distance < 12f) follow.distance += 0.25f;
            if (follow.height < 6f) follow.height += 0.15f;
            return;
        }
        if (follow.distance > FollowDistanceAtRest) follow.distance -= 0.1f;
        else follow.distance = FollowDistanceAtRest;
        if (follow.height > 3f) follow.height -= 0.01f;
        else follow.height = 2.5f;
    }
}
