namespace Hollowmere.Client.App.Common;

/// <summary>Tells the author of a template that an enumeration field holds a set of flags. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class EnumFlagsAttribute : Attribute;
