namespace Skidvale.Progression;

/// <summary>A full header, or one without the level group.</summary>
public enum UserInfoUI_Type
{
    All = 0,
    NonLevel = 1,
}
