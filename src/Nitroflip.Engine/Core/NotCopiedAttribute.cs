namespace Nitroflip.Engine.Core;

/// <summary>Marks a component field that Instantiate leaves at its fresh value (engine handles, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
