namespace Kessor.Domain.Modal;

/// <summary>A table row with one property per column. Changing it changes no file until it is written.</summary>
public abstract record TableRow
{
    public int id { get; set; }
}
