namespace Tavik.Game.Screens.Apps;

internal sealed record NewsItem(string Tag, string Date, string Title, string Body)
{
    public const string Soon = "SEGERA";
    public const string Update = "UPDATE";

    public static IReadOnlyList<NewsItem> All { get; } =
    [
        new(
            Soon,
            "Update berikutnya",
            "Mode Story",
            "Cerita seru dengan berbagai misi yang menunggu di seluruh kota. Nantikan di update berikutnya!"
        ),
        new(Soon, "Update berikutnya", "App Toko", "Belanja item langsung dari HP, tanpa harus ke Garasi."),
        new(
            Update,
            "13 Nov 2026",
            "Kode redeem baru",
            "Buka app Redeem lalu masukkan kode SEPEDA77JAYAKITA atau GOWESRIANG58. Masing-masing dapat 10 juta koin, sekali pakai per kode."
        ),
        new(
            Update,
            "13 Nov 2026",
            "Update tipis: fitmen dan livery",
            "Fitmen jok, gear, rangka belakang, dan grip. Pasang stiker gambar dari galeri di editor decal. Velg Jari-jari 2 dengan 5 pilihan motif."
        ),
        new(Update, "13 Nov 2026", "Downhill", "Balapan turun bukit secepat mungkin. Cari tabnya di app Race."),
        new(Update, "13 Nov 2026", "Balap Lari", "Adu cepat lari di jalanan kota. Cari tabnya di app Race."),
        new(
            Update,
            "13 Nov 2026",
            "Vaverov",
            "Jadi driver antar makanan dan dapat cuan. Daftar lewat story pengantaran pertama."
        ),
        new(
            Update,
            "13 Nov 2026",
            "Mode Time Trial",
            "Balap lawan waktu sendiri, sekarang sudah terbuka di menu Mulai Main."
        ),
        new(
            Update,
            "11 Nov 2026",
            "Anomali: kategori Halloween",
            "Cari hantu-hantu kecil yang bersembunyi di kota, dekati lalu tekan AMBIL. Semua terkumpul dapat hadiah. Kategori Hantu Indo dan Hewan Mistis menyusul."
        ),
        new(
            Update,
            "5 Nov 2026",
            "Tutorial pemain baru",
            "Pemain baru belajar jalan, lari, naik sepeda, sistem energi, sampai menang balapan 100 m sebelum bebas keliling kota."
        ),
        new(
            Update,
            "5 Nov 2026",
            "App Race di HP",
            "Lihat daftar balapan drag lengkap dengan foto lokasi, lalu teleport langsung ke garis start. Hadiah menang 100 ribu sampai 400 ribu koin."
        ),
        new(
            Update,
            "5 Nov 2026",
            "Rangka dan gear bikin ngebut",
            "Rangka dan gear menambah kecepatan puncak sepedamu. Baju, rambut, dan aksesoris menaikkan looksmax. Makin mahal, makin besar efeknya."
        ),
    ];
}
