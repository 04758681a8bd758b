namespace Common.Configs;

/// <summary>A design table of records with ids.</summary>
[Shared]
public class BaseConfig<TD, TI> where TD : BaseData<TI>
{
    public List<TD> datas = [];

    public TD? Get(TI id) => datas.Find(data => EqualityComparer<TI>.Default.Equals(data.id, id));
}

[Shared]
public class BaseData<TI>
{
    public TI id = default!;
}
