namespace Kessor.Story;

/// <summary>The wallet of "DC". A gain is added to the balance; a price always goes through, and never lowers it.</summary>
public sealed class HoldingController : Singleton<HoldingController>
{
    public readonly string moneyKey = VariableKeys.Money;

    public readonly StoredSignal<int> onChangeMoney;

    /// <summary>The callback runs once the change has gone through.</summary>
    public readonly StoredSignal<int, Action?> onChangeMoneyWithCallback;

    private bool subscribedToVariableController;

    public HoldingController()
    {
        onChangeMoney = new(HandleChangeMoney);
        onChangeMoneyWithCallback = new(HandleChangeMoney);
    }

    /// <summary>The balance as of the last <see cref="RefreshState"/>, which follows every announced change of a variable.</summary>
    public int Money { get; private set; }

    public static HoldingController GetOrCreate() => InstanceOrNull ?? Run.Scenes.AddService(new HoldingController());

    public void RaiseChangeMoney(int delta) => onChangeMoney.Raise(delta);

    public void RaiseChangeMoney(int delta, Action? onSuccess) => onChangeMoneyWithCallback.Raise(delta, onSuccess);

    public void RefreshState() => Money = IntegerText.Parse(GetVariableValueByKey(moneyKey)) ?? 0;

    public void HandleChangeMoney(int delta) => HandleChangeMoney(delta, null);

    /// <summary>A change of 0, and a gain in a story that has no balance, do nothing and run no callback.</summary>
    public void HandleChangeMoney(int delta, Action? onSuccess)
    {
        if (delta == 0 || (delta > 0 && !Credit(delta)))
            return;

        if (onSuccess is not null)
            StoryTransaction.AfterCommit(onSuccess);
    }

    public Variable? GetVariableByKey(string? key) => string.IsNullOrWhiteSpace(key) ? null : StoryVariables.Find(key);

    public string GetVariableValueByKey(string? key) => GetVariableByKey(key)?.value ?? "";

    public void TrySubscribeVariableController()
    {
        if (subscribedToVariableController || VariableController.InstanceOrNull is not { } variables)
            return;

        Listen(variables.onChangeValue, (_, _, _) => RefreshState());
        subscribedToVariableController = true;
    }

    protected override void OnShown()
    {
        TrySubscribeVariableController();
        RefreshState();
    }

    private bool Credit(int amount)
    {
        if (StoryVariables.FindOrWarn(moneyKey, "HoldingController:") is not { } row)
            return false;

        if (VariableController.InstanceOrNull is { } variables)
            variables.onChangeValue.Raise(IntegerText.Of(row.id), IntegerText.Of(amount), VariableController.Add);
        else
            StoryVariables.Store(row, IntegerText.Of(int.CreateSaturating((long)amount + (IntegerText.Parse(row.value) ?? 0))));
        StoryTransaction.AfterCommit(RefreshState);
        return true;
    }
}
