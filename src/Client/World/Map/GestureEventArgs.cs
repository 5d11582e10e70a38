namespace Hollowmere.Client.World.Map;

// Positions are screen pixels.

internal readonly record struct TapEventArgs(Vector2 Position);

internal readonly record struct TranslationEventArgs(Vector2 Position, Vector2 DeltaPosition);

/// <param name="DeltaScale">The factor by which the fingers spread in this step.</param>
internal readonly record struct ScaleEventArgs(Vector2 Position, float DeltaScale);
