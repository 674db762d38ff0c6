namespace Kessor.Domain;

/// <summary>Nothing of a transaction is stored, because a part of it failed.</summary>
public sealed class TransactionFailedException(Exception cause) : Exception(cause.Message, cause);
