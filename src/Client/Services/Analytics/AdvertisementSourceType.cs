namespace Hollowmere.Client.Services.Analytics;

// TODO: only what start-up calls is here.
internal enum AdvertisementSourceType
{
    Build = 1,
    Factory,
    FortuneWheel,
    Airplane,
    NewDrone,
    ExpandLand,
    Sow,
    Dive,
    AdCar,
}
