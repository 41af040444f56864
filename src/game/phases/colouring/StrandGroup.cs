namespace Salon.Game.Phases.Colouring;

/// <summary>Strands <see cref="First"/> to <see cref="First"/> + <see cref="Count"/> − 1, moved by blend shape <see cref="Shape"/>.</summary>
public readonly record struct StrandGroup(int First, int Count, int Shape);
