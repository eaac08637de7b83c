using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// The HUD's progress map: the bike's marker follows the bike along the course, the finish
/// marker sits at the finish, and a star's marker goes once that star is picked up. A marker
/// takes the world x of what it tracks as its x within the map's track, which the HUD scales so
/// the course fits the map.
/// </summary>
public sealed class CheckPointMap : Behaviour
{
    public const string FinishTag = "Finish";

    public Transform? Player;
    public Transform? star1;
    public Transform? star2;
    public Transform? star3;
    public Transform? FlagTransform;
    public Transform? MPlayer;
    public Transform? MStar1;
    public Transform? Mstar2;
    public Transform? Mstar3;
    public Transform? MFlagTransform;

    protected override void Start()
    {
        Player = GameObject.FindWithTag(BikePrefab.BodyTag)?.transform;
        if (Player is not null) FollowX(MPlayer, Player);
        FlagTransform = GameObject.FindWithTag(FinishTag)?.transform;
        if (FlagTransform is not null) FollowX(MFlagTransform, FlagTransform);
    }

    protected override void Update()
    {
        if (!Player.IsAlive()) Player = GameObject.FindWithTag(BikePrefab.BodyTag)?.transform;
        else FollowX(MPlayer, Player!);
        HideWhenCollected(MStar1, star1);
        HideWhenCollected(Mstar2, star2);
        HideWhenCollected(Mstar3, star3);
    }

    private static void FollowX(Transform? marker, Transform tracked)
    {
        if (marker is not null) marker.localPosition = marker.localPosition with { X = tracked.position.X };
    }

    private static void HideWhenCollected(Transform? marker, Transform? star)
    {
        if (marker is not null && !star.IsAlive() && marker.gameObject.activeSelf) marker.gameObject.SetActive(false);
    }
}
