using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>The yard's camera: a wide shot of each station in turn for <see cref="stationSeconds"/> and drives the stand-in rider through it.</summary>
public sealed class SetPieceTour : Behaviour
{
    public GameObject[] stations = [];

    /// <summary>Per station, how far along X from its origin the camera looks.</summary>
    public float[] focusX = [];
    public Transform? rider;
    public float stationSeconds = 10f;

    /// <summary>The rider rolls through each station at this speed, from 5 m before it.</summary>
    public float riderSpeed = 6f;

    [NotCopied] private int current = -1;
    [NotCopied] private float shownAt;

    protected override void Update()
    {
        var index = Math.Min((int)(Time.time / stationSeconds), stations.Length - 1);
        if (index != current) Show(index);
        var origin = stations[current].transform.position;
        var along = (Time.time - shownAt) * riderSpeed - 5f;
        if (rider is not null) rider.position = origin + new Vector3(along, 0.8f, 0f);
        var focus = origin + new Vector3(focusX[current], 3f, 0f);
        transform.position = focus + new Vector3(-12f, 5f, -32f);
        transform.LookAt(focus);
    }

    private void Show(int index)
    {
        if (current >= 0) stations[current].SetActive(false);
        current = index;
        shownAt = Time.time;
        stations[current].SetActive(true);
    }
}
