using Fondara.Engine;

namespace Fondara.Game.Scoring;

/// <summary>How a floating score is lettered: its face and its outline.</summary>
public readonly record struct TextMaterial(Color face, Color outline);
