namespace Vorrel;

/// Kinds of vehicle a swap trigger names.
public enum VehicleType
{
    Truck = 0,
    Moto = 1,
    Glider = 2,
}
