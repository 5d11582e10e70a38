namespace Hollowmere.Client.Social.Gifts;

// TODO: only what start-up calls is here.
internal sealed class GiftsManager;
