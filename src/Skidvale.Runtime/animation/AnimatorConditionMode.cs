namespace Skidvale.Runtime.Animation;

/// <summary>How a transition condition tests its parameter. A trigger or bool uses <see cref="If"/>/<see cref="IfNot"/>.</summary>
public enum AnimatorConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }
