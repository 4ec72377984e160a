namespace Skyshot.Content.Battle.Art;

/// <summary>The held-weapon slots an attack switches: hidden at the release, and shown only after it.</summary>
internal sealed record HeldSlots(List<string> Thrown, List<string> Slack);
