namespace Nitroflip.Engine.Core;

/// <summary>A member of a <see cref="SlotList{T}"/> that remembers where it sits, for removal without a search.</summary>
internal interface ISlotted
{
    int slot { get; set; }
}
