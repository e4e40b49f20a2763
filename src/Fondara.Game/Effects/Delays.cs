using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>
/// Optional waits of a destruction bunch. <see cref="before"/> and <see cref="after"/> are waited on as given;
/// <see cref="beforeevery"/> and <see cref="afterevery"/> only name a kind: a fresh default wait of that kind is used per item.
/// </summary>
public record struct Delays(CustomYieldInstruction? before, CustomYieldInstruction? beforeevery, CustomYieldInstruction? afterevery, CustomYieldInstruction? after);
