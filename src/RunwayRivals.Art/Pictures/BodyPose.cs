namespace RunwayRivals.Art.Pictures;

/// <summary>A stage pose as the pictures take it: one arm bent, or her weight on one leg.</summary>
internal sealed record BodyPose(ArmPose? Arm, LegPose? Legs);
