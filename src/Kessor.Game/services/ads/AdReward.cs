namespace Kessor.Services;

/// <summary>A reward as the ad service has it configured.</summary>
public sealed record AdReward(string Name, int Amount);
