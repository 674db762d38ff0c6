namespace Kessor.Domain;

/// <summary>
/// Marks a column without which the player's progress cannot be read from a save: a save that lacks it is refused,
/// when the game opens it and when it restores it as a backup. A save may lack any other column, as one of an earlier
/// version lacks those added since; it is then given the column, empty or with the property's
/// <see cref="System.ComponentModel.DefaultValueAttribute"/>.
/// </summary>
/// <remarks>
/// A column that a later version adds must not carry the mark, or every save made before would be refused. A boolean of a
/// row that the game writes always wins over the content's, so an added one needs the default that most rows should read.
/// </remarks>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ProgressAttribute : Attribute;
