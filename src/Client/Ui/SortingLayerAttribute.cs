namespace Hollowmere.Client.Ui;

/// <summary>Tells tools that a number names a sorting layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class SortingLayerAttribute : Attribute;
