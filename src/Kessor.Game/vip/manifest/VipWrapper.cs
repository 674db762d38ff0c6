namespace Kessor.Vip;

/// <summary>The whole of "vip.json".</summary>
public sealed record VipWrapper(VipWeekGroup?[]? weeks);
