namespace Tavik.Game.State.Saving;

/// <summary>
/// All of the player's progress. In this record and every one below it, the field names are the file's keys and the
/// checksum covers their order: a new field needs an entry in <see cref="SaveChecksum"/>, or old saves stop verifying.
/// </summary>
public sealed class SaveData
{
    public const int CurrentVersion = 1;

    public int version = CurrentVersion;
    public string savedAtUtc = "";
    public string checksum = "";
    public ProfileSave profile = new();
    public WalletSave wallet = new();
    public StatsSave stats = new();
    public LoadoutData loadout = new();
    public SettingsSave settings = new();
    public ShopSave shop = new();
    public DecalsSave decals = new();
    public DailySave daily = new();
    public RedeemSave redeem = new();
    public VaverovSave vaverov = new();
    public RecordsSave records = new();
    public TrainingSave training = new();
    public AnomalySave anomaly = new();
    public BikeSlotsSave bikes = new();
}
