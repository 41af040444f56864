namespace Salon.Platform.Sdk;

/// <summary>What the game may ask about the machine it runs on.</summary>
public static class Device
{
    private const string DmiProductName = "/sys/devices/virtual/dmi/id/product_name";

    private static string? _model;

    /// <summary>The hardware model name (the machine's name where the system does not say).</summary>
    public static string Model
    {
        get => _model ??= ReadModel();
        set => _model = value;
    }

    /// <summary>The real draw loop of the graphics program; null when nothing draws (tests, tools).</summary>
    public static IDrawBenchmark? DrawBenchmark { get; set; }

    private static string ReadModel()
    {
        try
        {
            if (File.Exists(DmiProductName))
            {
                var name = File.ReadAllText(DmiProductName).Trim();
                if (name.Length > 0) return name;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable firmware tables: fall back to the machine's name.
        }
        return Environment.MachineName;
    }
}
