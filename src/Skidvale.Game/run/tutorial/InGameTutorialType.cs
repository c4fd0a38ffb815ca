namespace Skidvale.Run;

/// <summary>The lessons of the driving tutorial, in road order.</summary>
public enum InGameTutorialType
{
    Tutorial_Start = 0,
    /// <summary>Driving straight.</summary>
    Tutorial_Gojikjin = 1,
    Tutorial_ShortCurve1 = 2,
    Tutorial_ShortCurve2 = 3,
    Tutorial_LongCurve = 4,
    Tutorial_Finish = 5,
    /// <summary>No action.</summary>
    Tutorial_Stop = 6,
    /// <summary>The count.</summary>
    Tutorial_Max = 7,
}
