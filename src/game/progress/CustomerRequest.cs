namespace Salon.Game.Progress;

/// <summary>What one customer asks for. The int flags are non-zero when the phase is wanted.</summary>
public record struct CustomerRequest(
    HairStyle hairStyle,
    HairColor hairColor,
    bool isStyleInRequest,
    bool isColorInRequest,
    BaseColor baseColor,
    HairCut hairCut,
    int isTrimming,
    int isColoring,
    int isWashing,
    int isIroning,
    int isAccessory,
    int isExtension,
    int isProps,
    bool isStraightHair);
