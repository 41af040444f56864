using Salon.Game.Content.Customer;
using Salon.Platform.Resources;

namespace Salon.Game.Customer;

/// <summary>
/// Registers the customer resources: the dress fabrics ("…/NormalCustomer/1" to "8", "…/Vip/1"
/// and "2") and the two customer templates. Each is made the first time its path is loaded.
/// </summary>
public static class CustomerResources
{
    public const string CustomerPath = "Prefab/Character/Customer";
    public const string VipCustomerPath = "Prefab/Character/VipCustomer";

    public static void Register()
    {
        Resources.RegisterFolder(CustomerLook.NormalDressFolder, name => Fabric(name, DressFabrics.NormalCount, DressFabrics.Normal));
        Resources.RegisterFolder(CustomerLook.VipDressFolder, name => Fabric(name, DressFabrics.VipCount, DressFabrics.Vip));
        Resources.Register(CustomerPath, () => CustomerTemplate.Build(vip: false));
        Resources.Register(VipCustomerPath, () => CustomerTemplate.Build(vip: true));
    }

    /// <summary>Only the plain decimal numbers of the folder's fabrics name one.</summary>
    private static object? Fabric(string name, int count, Func<int, object> make) =>
        int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
        && number >= 1 && number <= count && number.ToString(System.Globalization.CultureInfo.InvariantCulture) == name
            ? make(number)
            : null;
}
