namespace ZizuzirUru.Config;

/// <summary>
/// The redemption progress of one card through the queue steps of its row's <c>Status</c> list: the step
/// number (1-based, 0 before the redemption starts), the step's wait and queue, and what adverts took off them.
/// The three card kinds differ only in their row, their value and their affordability. Only fields are stored:
/// every derived value is an operation, and every operation that changes a field marks the card's map for saving.
/// </summary>
public abstract class CardStageData
{
    public int id;
    public int adCountId;
    public int status;
    public long exchangeTime;
    public string? email;
    public int exchangeCount;
    public int waitTime;
    public long statusTme;
    public int speedTime;
    public int speedPeople;
    public int people;

    /// <summary>The server's id of the card's order while it is delivered; null for a card not ordered on the server.</summary>
    public string? orderId;

    /// <summary>
    /// When the server pays the card's order out (server seconds); 0 when it did not say. While set, it is the end
    /// of the card's schedule: its clock counts down to it, and neither a run-out stage nor a video moves it.
    /// </summary>
    public long deliverAt;

    public bool IsServerTimed() => status > 0 && deliverAt > 0;

    /// <summary>Starts the card's clock on the server's payout moment: the current stage lasts until then.</summary>
    public void SetDeliverAt(long at)
    {
        deliverAt = at;
        if (IsServerTimed())
        {
            speedTime = 0;
            waitTime = (int)Math.Clamp(at - statusTme, 0, int.MaxValue);
        }

        Exchange.Save(this);
    }

    protected static ICardExchange Exchange => CardExchange.Current;

    /// <summary>The card's value by its kind's rule; 0 without a row.</summary>
    public abstract float GetCardCount();

    /// <summary>The card row's step list, or null without a row.</summary>
    protected abstract IReadOnlyList<int>? StatusIds { get; }

    protected abstract bool HasRow { get; }

    public CardStatusVO? GetStatusVO()
    {
        var ids = StatusIds;
        if (status < 1 || ids == null || status > ids.Count)
        {
            return null;
        }

        var model = CardStatusVOModel.Instance;
        return model.HasId(ids[status - 1]) ? model.GetVO(ids[status - 1]) : null;
    }

    public void Init() => adCountId = Exchange.CreateMark();

    public bool IsExchangeState() => status > 0;

    public void NextState()
    {
        status++;
        SetStatusTime(Exchange.GetServerNow());
        RefreshStatusData();
        UpdateAdCount();
        Exchange.Save(this);
    }

    public void SetStatusTime(long time)
    {
        statusTme = time;
        Exchange.Save(this);
    }

    public void RefreshStatusData()
    {
        speedTime = 0;
        speedPeople = 0;
        if (GetStatusVO() is { } row)
        {
            waitTime = Exchange.GetRandomWaitTime(row);
            people = Exchange.GetRandomQueuePeople(row);
        }

        Exchange.Save(this);
    }

    public void UpdateAdCount()
    {
        if (adCountId > 0)
        {
            Exchange.ResetMark(adCountId);
        }
        else
        {
            adCountId = Exchange.CreateMark();
        }
    }

    public void SetWaitTime(int seconds, bool save)
    {
        waitTime = seconds;
        if (save)
        {
            Exchange.Save(this);
        }
    }

    public int GetWaitTime() => waitTime - speedTime;

    public long GetStatusTime() => statusTme;

    public int GetNeedAdCount() => GetStatusVO()?.video ?? 0;

    public int GetAdCount()
    {
        if (adCountId < 1)
        {
            adCountId = Exchange.CreateMark();
            Exchange.Save(this);
        }

        return Exchange.GetElapsedSinceMark(adCountId);
    }

    public bool CheckStateCondition() => GetAdCount() >= GetNeedAdCount();

    /// <summary>
    /// When the card's current clock, run out, starts again: at the end of its last whole round on its own schedule,
    /// so two cards whose clocks ran out unseen keep their own seconds. Now when the round has no length.
    /// </summary>
    public long GetRoundStart(long now)
    {
        var period = (long)waitTime - speedTime;
        if (period <= 0 || now <= statusTme)
        {
            return now;
        }

        return statusTme + ((now - statusTme) / period * period);
    }

    public long GetRemainTime()
    {
        var end = IsServerTimed() ? deliverAt : statusTme + waitTime - speedTime;
        var remain = end - Exchange.GetServerNow();
        return remain > 0 ? remain : 0;
    }

    public int GetPeople()
    {
        var row = GetStatusVO();
        switch (row?.status)
        {
            case 3:
                return people - speedPeople;
            case 2 when people > 0:
                // Whole per-person intervals passed since the step began, in single precision.
                var interval = (float)waitTime / people;
                var passed = (float)(waitTime - GetRemainTime());
                var gone = interval > 0 ? (int)(passed / interval) : people;
                return Math.Max(people - gone, 0);
            default:
                return people;
        }
    }

    public bool SpeedUp()
    {
        // The server's payout moment does not move for a video.
        if (status <= 0 || IsServerTimed() || GetStatusVO() is not { } row || row.adSpeed <= 0)
        {
            return false;
        }

        if (row.status == 1 && GetAdCount() <= row.video)
        {
            return false;
        }

        speedTime += row.adSpeed;
        Exchange.Save(this);
        return true;
    }

    public bool SpeedPeople()
    {
        if (status <= 0 || GetStatusVO() is not { } row)
        {
            return false;
        }

        speedPeople += Exchange.GetRandomAdPeople(row);
        Exchange.Save(this);
        return true;
    }

    public abstract bool IsValueEnough();

    public bool CheckCanExchange() => HasRow ? Exchange.CheckCanExchange(this) : IsValueEnough() && status < 1;

    public void ResetData()
    {
        exchangeTime = 0;
        statusTme = 0;
        speedTime = 0;
        speedPeople = 0;
        status = 0;
        waitTime = 0;
        email = string.Empty;
        orderId = null;
        deliverAt = 0;
        Exchange.Save(this);
    }
}
