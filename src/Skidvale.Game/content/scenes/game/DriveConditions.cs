namespace Skidvale.Content.Scenes.Game;

/// <summary>
/// How a simulated run is driven: the frame times of the host, which finger plays, and where the run starts.
/// The defaults are the self-playing driver at exactly 1/60 s a frame from road level 0.
/// </summary>
public sealed record DriveConditions
{
    /// <summary>Milliseconds a frame; 0 means exactly 1/60 s.</summary>
    public float FrameMs { get; init; }

    /// <summary>Each frame lasts <see cref="FrameMs"/> ± up to this many milliseconds, drawn uniformly.</summary>
    public float FrameJitterMs { get; init; }

    /// <summary>The person-like finger in place of the self-playing one.</summary>
    public bool Human { get; init; }

    public float PressMs { get; init; }
    public float PressSigmaMs { get; init; }
    public float ReleaseMs { get; init; }
    public float ReleaseSigmaMs { get; init; }

    /// <summary>End a run once this many corners have been survived; 0 for no limit.</summary>
    public int CornerLimit { get; init; }

    /// <summary>The road level the run starts on, laid as a continue lays it (small cells past the narrowing).</summary>
    public int StartLevel { get; init; }

    public static readonly DriveConditions Default = new();

    /// <summary>Seconds of the next frame.</summary>
    public float NextFrameTime(Random jitter)
    {
        if (!(FrameJitterMs > 0f)) return FirstFrameTime;
        var ms = (FrameMs > 0f ? FrameMs : 1000f / 60f) + FrameJitterMs * (2f * (float)jitter.NextDouble() - 1f);
        return ms > 0.1f ? ms * 0.001f : 0.0001f;
    }

    /// <summary>Exactly 1/60 s when no frame time is given (a float of 16.667 ms is not quite the same).</summary>
    public float FirstFrameTime => FrameMs > 0f ? FrameMs * 0.001f : 1f / 60f;
}
