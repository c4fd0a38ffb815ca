namespace Skidvale.Runtime.Rendering;

/// <summary>A member of a <see cref="SlotList{T}"/> remembers its position for constant-time removal.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
