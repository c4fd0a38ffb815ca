namespace Skidvale.Core;

/// <summary>Screen-size class, width × height in pixels.</summary>
public enum ScreenType
{
    S_1080_1920 = 0,
    S_1440_3040 = 1,
    S_750_1334 = 2,
    S_1242_2688 = 3,
    S_1242_2208 = 4,
    S_2048_2732 = 5,
}
