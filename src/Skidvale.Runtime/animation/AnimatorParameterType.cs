/*
 * Names the four kinds of parameter an animator can have.
 */
namespace Skidvale.Runtime.Animation;

public enum AnimatorParameterType { Trigger, Bool, Int, Float }
