namespace Skidvale.Content.Sound;

/// <summary>One melody note: start and length in beats within its bar, and the pitch.</summary>
internal readonly record struct NoteEvent(float Beat, float Length, int Midi);
