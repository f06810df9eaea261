namespace KorvexNS;

/// <summary>The load state of one advert kind; the names are the texts of the status summary.</summary>
public enum LoadingStatus
{
    LOADING = 0,
    SUCCESS = 1,
    FAILED = 2,
    UNKNOW = 3,
}
