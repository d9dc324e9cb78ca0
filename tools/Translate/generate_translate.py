#!/usr/bin/env python3
"""Writes src/Bouncefall/Resources/Table/translate.json, the text of every key in all 16 languages.

    python3 tools/Translate/generate_translate.py           # write the table, then check it
    python3 tools/Translate/generate_translate.py --check   # only check the committed file

The texts live below in TEXTS, one block per key: the key line (with a note on where the text shows), then one
line per language, "EN text". "\\n" in a text is a line break. Keys run Normal02..Normal263, then the name and
description keys that the item table carries. Core words, one per language, used everywhere:

    gems       EN gems, KO 보석, JA ジェム, SC 宝石, TC 寶石, DE Edelsteine, ES gemas, FR gemmes, RU кристаллы,
               ID permata, MS permata, TH เพชร, AR جواهر, PT gemas, TR mücevher, IT gemme
    level      Level, 레벨, レベル, 关卡, 關卡, Level, nivel, niveau, уровень, level, tahap, ด่าน, المستوى, nível,
               seviye, livello
    ball       ball, 공, ボール, 球, 球, Ball, bola, balle, шар, bola, bola, ลูกบอล, كرة, bola, top, pallina
    brick      brick, 블록, ブロック, 砖块, 磚塊, Stein, ladrillo, brique, блок, balok, bata, บล็อก, الطوب, tijolo,
               tuğla, mattoncino
    continue   Continue, 계속하기, 続ける, 继续, 繼續, Weiterspielen, Continuar, Continuer, Продолжить, Lanjutkan,
               Teruskan, เล่นต่อ, متابعة, Continuar, Devam, Continua
    item       item, 아이템, アイテム, 道具, 道具, Item, objeto, objet, предмет, item, item, ไอเทม, أداة, item, eşya,
               oggetto
    reward     reward, 보상, 報酬, 奖励, 獎勵, Belohnung, recompensa, récompense, награда, hadiah, ganjaran, รางวัล,
               مكافأة, recompensa, ödül, ricompensa
    ad         ad, 광고, 広告, 广告, 廣告, Werbung, anuncio, pub, реклама, iklan, iklan, โฆษณา, إعلان, anúncio,
               reklam, video
    free       Free, 무료, 無料, 免费, 免費, Gratis, gratis, gratuit, бесплатно, gratis, percuma, ฟรี, مجاني, grátis,
               ücretsiz, gratis
    shot       shot, 발사, 発射, 发射, 發射, Schuss, disparo, tir, выстрел, tembakan, tembakan, การยิง, رمية, disparo,
               atış, tiro
"""

import json
import re
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLE_DIR = ROOT / "src" / "Bouncefall" / "Resources" / "Table"
OUTPUT = TABLE_DIR / "translate.json"

# The member order of a row in the file.
COLUMNS = ["KO", "EN", "TC", "SC", "JA", "DE", "ES", "FR", "RU", "ID", "AR", "MS", "TH", "PT", "TR", "IT"]
FIRST, LAST = 2, 263
NORMAL_KEYS = ["Normal%02d" % n for n in range(FIRST, LAST + 1)]
PLACEHOLDER = re.compile(r"\{\d+(?::[^}]*)?\}")

TEXTS = r"""
Normal02  pause popup: title
EN Pause
KO 일시 정지
JA 一時停止
SC 暂停
TC 暫停
DE Pause
ES Pausa
FR Pause
RU Пауза
ID Jeda
MS Jeda
TH หยุดชั่วคราว
AR إيقاف مؤقت
PT Pausa
TR Duraklatıldı
IT Pausa

Normal03  pause popup and settings: music toggle
EN Music
KO 배경음악
JA 音楽
SC 音乐
TC 音樂
DE Musik
ES Música
FR Musique
RU Музыка
ID Musik
MS Muzik
TH เพลง
AR الموسيقى
PT Música
TR Müzik
IT Musica

Normal04  pause popup and settings: sound effects toggle
EN Sound
KO 효과음
JA 効果音
SC 音效
TC 音效
DE Soundeffekte
ES Sonido
FR Sons
RU Звуки
ID Suara
MS Bunyi
TH เสียงเอฟเฟกต์
AR المؤثرات الصوتية
PT Sons
TR Ses
IT Suoni

Normal05  pause popup restart, result popup retry buttons
EN Retry
KO 다시 하기
JA リトライ
SC 重试
TC 重試
DE Nochmal
ES Reintentar
FR Rejouer
RU Заново
ID Ulangi
MS Cuba Lagi
TH เล่นใหม่
AR إعادة المحاولة
PT Tentar de novo
TR Tekrar Dene
IT Riprova

Normal06  pause and result popups: back to the lobby
EN Home
KO 홈
JA ホーム
SC 主页
TC 主頁
DE Hauptmenü
ES Inicio
FR Accueil
RU Главная
ID Beranda
MS Menu Utama
TH หน้าหลัก
AR الرئيسية
PT Início
TR Ana Menü
IT Home

Normal07  pause popup: resume the level
EN Continue
KO 계속하기
JA 続ける
SC 继续
TC 繼續
DE Weiterspielen
ES Continuar
FR Continuer
RU Продолжить
ID Lanjutkan
MS Teruskan
TH เล่นต่อ
AR متابعة
PT Continuar
TR Devam Et
IT Continua

Normal08  general button
EN Close
KO 닫기
JA 閉じる
SC 关闭
TC 關閉
DE Schließen
ES Cerrar
FR Fermer
RU Закрыть
ID Tutup
MS Tutup
TH ปิด
AR إغلاق
PT Fechar
TR Kapat
IT Chiudi

Normal09  message box and popups: OK button
EN OK
KO 확인
JA OK
SC 确定
TC 確定
DE OK
ES Aceptar
FR OK
RU ОК
ID OK
MS OK
TH ตกลง
AR موافق
PT OK
TR Tamam
IT OK

Normal10  general button
EN Cancel
KO 취소
JA キャンセル
SC 取消
TC 取消
DE Abbrechen
ES Cancelar
FR Annuler
RU Отмена
ID Batal
MS Batal
TH ยกเลิก
AR إلغاء
PT Cancelar
TR İptal
IT Annulla

Normal11  message box: Yes button
EN Yes
KO 예
JA はい
SC 是
TC 是
DE Ja
ES Sí
FR Oui
RU Да
ID Ya
MS Ya
TH ใช่
AR نعم
PT Sim
TR Evet
IT Sì

Normal12  message box: No button
EN No
KO 아니요
JA いいえ
SC 否
TC 否
DE Nein
ES No
FR Non
RU Нет
ID Tidak
MS Tidak
TH ไม่
AR لا
PT Não
TR Hayır
IT No

Normal13  item shop: title
EN Item Shop
KO 아이템 상점
JA アイテムショップ
SC 道具商店
TC 道具商店
DE Item-Shop
ES Tienda de objetos
FR Boutique d'objets
RU Магазин предметов
ID Toko Item
MS Kedai Item
TH ร้านไอเทม
AR متجر الأدوات
PT Loja de itens
TR Eşya Mağazası
IT Negozio oggetti

Normal14  shops: buy button
EN Buy
KO 구매
JA 購入
SC 购买
TC 購買
DE Kaufen
ES Comprar
FR Acheter
RU Купить
ID Beli
MS Beli
TH ซื้อ
AR شراء
PT Comprar
TR Satın Al
IT Compra

Normal15  shops: too few gems
EN Not enough gems.
KO 보석이 부족합니다.
JA ジェムが足りません。
SC 宝石不足。
TC 寶石不足。
DE Nicht genug Edelsteine.
ES No tienes suficientes gemas.
FR Pas assez de gemmes.
RU Недостаточно кристаллов.
ID Permata tidak cukup.
MS Permata tidak mencukupi.
TH เพชรไม่พอ
AR لا توجد جواهر كافية.
PT Gemas insuficientes.
TR Yeterli mücevher yok.
IT Gemme insufficienti.

Normal16  item shop: items
EN Items
KO 아이템
JA アイテム
SC 道具
TC 道具
DE Items
ES Objetos
FR Objets
RU Предметы
ID Item
MS Item
TH ไอเทม
AR الأدوات
PT Itens
TR Eşyalar
IT Oggetti

Normal17  item shop: owned count label
EN Owned
KO 보유
JA 所持
SC 拥有
TC 擁有
DE Im Besitz
ES Tienes
FR Possédés
RU В наличии
ID Dimiliki
MS Dimiliki
TH ที่มี
AR لديك
PT Possui
TR Sahip olunan
IT Posseduti

Normal18  continue popup: the timer ran out
EN Time's up!
KO 시간 종료!
JA 時間切れ！
SC 时间到！
TC 時間到！
DE Zeit abgelaufen!
ES ¡Se acabó el tiempo!
FR Temps écoulé !
RU Время вышло!
ID Waktu habis!
MS Masa tamat!
TH หมดเวลา!
AR انتهى الوقت!
PT O tempo acabou!
TR Süre doldu!
IT Tempo scaduto!

Normal19  continue popup: explanation (a continue blows away the lowest rows)
EN Clear the bottom rows and keep playing?
KO 아래쪽 줄을 없애고 계속하시겠습니까?
JA 下の列を消して続けますか？
SC 清除底部几行并继续游戏吗？
TC 清除底部幾行並繼續遊戲嗎？
DE Die unteren Reihen sprengen und weiterspielen?
ES ¿Eliminar las filas inferiores y continuar?
FR Détruire les rangées du bas et continuer ?
RU Убрать нижние ряды и продолжить?
ID Hancurkan baris bawah dan lanjutkan?
MS Hapuskan baris bawah dan teruskan?
TH ทำลายแถวล่างสุดแล้วเล่นต่อไหม
AR هل تريد إزالة الصفوف السفلية ومتابعة اللعب؟
PT Destruir as fileiras de baixo e continuar?
TR Alt sıraları yok edip devam etmek ister misin?
IT Eliminare le file in basso e continuare?

Normal20  ad buttons and free badges: free
EN Free
KO 무료
JA 無料
SC 免费
TC 免費
DE Gratis
ES Gratis
FR Gratuit
RU Бесплатно
ID Gratis
MS Percuma
TH ฟรี
AR مجانًا
PT Grátis
TR Ücretsiz
IT Gratis

Normal21  ad button
EN Watch Ad
KO 광고 보기
JA 広告を見る
SC 观看广告
TC 觀看廣告
DE Werbung ansehen
ES Ver anuncio
FR Voir la pub
RU Смотреть рекламу
ID Tonton Iklan
MS Tonton Iklan
TH ดูโฆษณา
AR شاهد إعلانًا
PT Ver anúncio
TR Reklam İzle
IT Guarda video

Normal22  coin bank: bonus line "Level 3 Bonus 15%"
EN Bonus
KO 보너스
JA ボーナス
SC 加成
TC 加成
DE Bonus
ES Bono
FR Bonus
RU Бонус
ID Bonus
MS Bonus
TH โบนัส
AR علاوة
PT Bônus
TR Bonus
IT Bonus

Normal23  before a number: "Level 12"
EN Level
KO 레벨
JA レベル
SC 关卡
TC 關卡
DE Level
ES Nivel
FR Niveau
RU Уровень
ID Level
MS Tahap
TH ด่าน
AR المستوى
PT Nível
TR Seviye
IT Livello

Normal24  result popup: after a clear
EN Clear!
KO 클리어!
JA クリア！
SC 过关！
TC 過關！
DE Geschafft!
ES ¡Superado!
FR Réussi !
RU Пройдено!
ID Berhasil!
MS Berjaya!
TH ผ่านด่าน!
AR تم الاجتياز!
PT Concluído!
TR Başardın!
IT Superato!

Normal25  reward screen: title
EN Reward
KO 보상
JA 報酬
SC 奖励
TC 獎勵
DE Belohnung
ES Recompensa
FR Récompense
RU Награда
ID Hadiah
MS Ganjaran
TH รางวัล
AR مكافأة
PT Recompensa
TR Ödül
IT Ricompensa

Normal26  ball obtained popup: button
EN Claim
KO 받기
JA 受け取る
SC 领取
TC 領取
DE Abholen
ES Reclamar
FR Récupérer
RU Забрать
ID Klaim
MS Tuntut
TH รับ
AR استلام
PT Resgatar
TR Al
IT Riscatta

Normal27  lobby: shop button
EN Shop
KO 상점
JA ショップ
SC 商店
TC 商店
DE Shop
ES Tienda
FR Boutique
RU Магазин
ID Toko
MS Kedai
TH ร้านค้า
AR المتجر
PT Loja
TR Mağaza
IT Negozio

Normal28  general: menu
EN Menu
KO 메뉴
JA メニュー
SC 菜单
TC 選單
DE Menü
ES Menú
FR Menu
RU Меню
ID Menu
MS Menu
TH เมนู
AR القائمة
PT Menu
TR Menü
IT Menu

Normal29  general button
EN Back
KO 뒤로
JA 戻る
SC 返回
TC 返回
DE Zurück
ES Atrás
FR Retour
RU Назад
ID Kembali
MS Kembali
TH กลับ
AR رجوع
PT Voltar
TR Geri
IT Indietro

Normal30  general button
EN Previous
KO 이전
JA 前へ
SC 上一个
TC 上一個
DE Vorherige
ES Anterior
FR Précédent
RU Предыдущая
ID Sebelumnya
MS Sebelumnya
TH ก่อนหน้า
AR السابق
PT Anterior
TR Önceki
IT Precedente

Normal31  general button
EN Done
KO 완료
JA 完了
SC 完成
TC 完成
DE Fertig
ES Listo
FR Terminé
RU Готово
ID Selesai
MS Selesai
TH เสร็จสิ้น
AR تم
PT Pronto
TR Tamamlandı
IT Fatto

Normal32  general button
EN Info
KO 정보
JA 情報
SC 信息
TC 資訊
DE Info
ES Info
FR Infos
RU Инфо
ID Info
MS Info
TH ข้อมูล
AR معلومات
PT Info
TR Bilgi
IT Info

Normal33  general button
EN Help
KO 도움말
JA ヘルプ
SC 帮助
TC 說明
DE Hilfe
ES Ayuda
FR Aide
RU Помощь
ID Bantuan
MS Bantuan
TH ช่วยเหลือ
AR مساعدة
PT Ajuda
TR Yardım
IT Aiuto

Normal34  general hint
EN Tap to close
KO 터치하여 닫기
JA タップして閉じる
SC 点击关闭
TC 點擊關閉
DE Tippen zum Schließen
ES Toca para cerrar
FR Touchez pour fermer
RU Нажмите, чтобы закрыть
ID Ketuk untuk menutup
MS Ketik untuk tutup
TH แตะเพื่อปิด
AR انقر للإغلاق
PT Toque para fechar
TR Kapatmak için dokun
IT Tocca per chiudere

Normal35  general button
EN Details
KO 자세히
JA 詳細
SC 详情
TC 詳情
DE Details
ES Detalles
FR Détails
RU Подробнее
ID Detail
MS Butiran
TH รายละเอียด
AR التفاصيل
PT Detalhes
TR Ayrıntılar
IT Dettagli

Normal36  general button
EN Unlock
KO 잠금 해제
JA 解放
SC 解锁
TC 解鎖
DE Freischalten
ES Desbloquear
FR Débloquer
RU Разблокировать
ID Buka Kunci
MS Buka Kunci
TH ปลดล็อก
AR فتح القفل
PT Desbloquear
TR Kilidi Aç
IT Sblocca

Normal37  general state
EN Selected
KO 선택됨
JA 選択中
SC 已选择
TC 已選擇
DE Ausgewählt
ES Seleccionado
FR Sélectionné
RU Выбрано
ID Dipilih
MS Dipilih
TH เลือกแล้ว
AR محدد
PT Selecionado
TR Seçildi
IT Selezionato

Normal38  general state
EN Locked
KO 잠김
JA ロック中
SC 未解锁
TC 未解鎖
DE Gesperrt
ES Bloqueado
FR Verrouillé
RU Закрыто
ID Terkunci
MS Dikunci
TH ล็อกอยู่
AR مقفل
PT Bloqueado
TR Kilitli
IT Bloccato

Normal39  general state
EN Unlocked!
KO 잠금 해제!
JA 解放しました！
SC 已解锁！
TC 已解鎖！
DE Freigeschaltet!
ES ¡Desbloqueado!
FR Débloqué !
RU Открыто!
ID Terbuka!
MS Dibuka!
TH ปลดล็อกแล้ว!
AR تم الفتح!
PT Desbloqueado!
TR Kilit açıldı!
IT Sbloccato!

Normal40  general badge
EN New!
KO 신규!
JA 新着！
SC 新！
TC 新！
DE Neu!
ES ¡Nuevo!
FR Nouveau !
RU Новинка!
ID Baru!
MS Baharu!
TH ใหม่!
AR جديد!
PT Novo!
TR Yeni!
IT Nuovo!

Normal41  general badge
EN Max
KO 최대
JA 最大
SC 最大
TC 最大
DE Max.
ES Máx.
FR Max
RU Макс.
ID Maks
MS Maks
TH สูงสุด
AR الحد الأقصى
PT Máx.
TR Maks.
IT Max

Normal42  shop: gem page tab
EN Gems
KO 보석
JA ジェム
SC 宝石
TC 寶石
DE Edelsteine
ES Gemas
FR Gemmes
RU Кристаллы
ID Permata
MS Permata
TH เพชร
AR الجواهر
PT Gemas
TR Mücevherler
IT Gemme

Normal43  shop: gem page title
EN Gem Shop
KO 보석 상점
JA ジェムショップ
SC 宝石商店
TC 寶石商店
DE Edelstein-Shop
ES Tienda de gemas
FR Boutique de gemmes
RU Магазин кристаллов
ID Toko Permata
MS Kedai Permata
TH ร้านเพชร
AR متجر الجواهر
PT Loja de gemas
TR Mücevher Mağazası
IT Negozio gemme

Normal44  shop: what gems are for
EN Use gems to continue and to get items and balls.
KO 보석으로 계속하기를 하거나 아이템과 공을 살 수 있어요.
JA ジェムで続きをプレイしたり、アイテムやボールを手に入れたりできます。
SC 宝石可用于继续游戏、购买道具和球。
TC 寶石可用於繼續遊戲、購買道具和球。
DE Mit Edelsteinen kannst du weiterspielen und Items und Bälle kaufen.
ES Usa gemas para continuar y conseguir objetos y bolas.
FR Utilisez les gemmes pour continuer et obtenir des objets et des balles.
RU Кристаллы нужны, чтобы продолжать игру и покупать предметы и шары.
ID Gunakan permata untuk melanjutkan serta membeli item dan bola.
MS Gunakan permata untuk meneruskan permainan serta membeli item dan bola.
TH ใช้เพชรเพื่อเล่นต่อ และซื้อไอเทมกับลูกบอล
AR استخدم الجواهر لمتابعة اللعب وشراء الأدوات والكرات.
PT Use gemas para continuar e comprar itens e bolas.
TR Mücevherlerle devam edebilir, eşya ve top alabilirsin.
IT Usa le gemme per continuare e ottenere oggetti e palline.

Normal45  shop: the gem ad offer is resting
EN Free gems will be back soon.
KO 곧 무료 보석이 다시 준비돼요.
JA まもなく無料ジェムが復活します。
SC 免费宝石即将恢复。
TC 免費寶石即將恢復。
DE Bald gibt es wieder Gratis-Edelsteine.
ES Pronto habrá más gemas gratis.
FR Des gemmes gratuites reviennent bientôt.
RU Скоро снова будут бесплатные кристаллы.
ID Permata gratis akan segera tersedia lagi.
MS Permata percuma akan tersedia semula tidak lama lagi.
TH เพชรฟรีจะกลับมาเร็ว ๆ นี้
AR ستعود الجواهر المجانية قريبًا.
PT Mais gemas grátis em breve.
TR Ücretsiz mücevherler yakında geri gelecek.
IT Presto altre gemme gratis.

Normal46  shop: after a purchase
EN Purchase complete!
KO 구매 완료!
JA 購入完了！
SC 购买成功！
TC 購買成功！
DE Kauf abgeschlossen!
ES ¡Compra realizada!
FR Achat effectué !
RU Покупка совершена!
ID Pembelian berhasil!
MS Pembelian berjaya!
TH ซื้อสำเร็จ!
AR اكتملت عملية الشراء!
PT Compra concluída!
TR Satın alma tamamlandı!
IT Acquisto completato!

Normal47  shop: price label
EN Price
KO 가격
JA 価格
SC 价格
TC 價格
DE Preis
ES Precio
FR Prix
RU Цена
ID Harga
MS Harga
TH ราคา
AR السعر
PT Preço
TR Fiyat
IT Prezzo

Normal48  ball shop: one ball
EN Ball
KO 공
JA ボール
SC 球
TC 球
DE Ball
ES Bola
FR Balle
RU Шар
ID Bola
MS Bola
TH ลูกบอล
AR كرة
PT Bola
TR Top
IT Pallina

Normal49  ball shop: extra balls per shot
EN Extra Balls
KO 추가 공
JA 追加ボール
SC 额外球数
TC 額外球數
DE Extra-Bälle
ES Bolas extra
FR Balles bonus
RU Доп. шары
ID Bola Tambahan
MS Bola Tambahan
TH ลูกบอลเพิ่ม
AR كرات إضافية
PT Bolas extras
TR Ekstra Top
IT Palline extra

Normal50  ball shop: size 1
EN Small
KO 작음
JA 小
SC 小
TC 小
DE Klein
ES Pequeña
FR Petite
RU Маленький
ID Kecil
MS Kecil
TH เล็ก
AR صغيرة
PT Pequena
TR Küçük
IT Piccola

Normal51  ball shop: size 2
EN Medium
KO 보통
JA 中
SC 中
TC 中
DE Mittel
ES Mediana
FR Moyenne
RU Средний
ID Sedang
MS Sederhana
TH กลาง
AR متوسطة
PT Média
TR Orta
IT Media

Normal52  ball shop: size 3
EN Large
KO 큼
JA 大
SC 大
TC 大
DE Groß
ES Grande
FR Grande
RU Большой
ID Besar
MS Besar
TH ใหญ่
AR كبيرة
PT Grande
TR Büyük
IT Grande

Normal53  shop: ball page title
EN Ball Shop
KO 공 상점
JA ボールショップ
SC 球商店
TC 球商店
DE Ball-Shop
ES Tienda de bolas
FR Boutique de balles
RU Магазин шаров
ID Toko Bola
MS Kedai Bola
TH ร้านลูกบอล
AR متجر الكرات
PT Loja de bolas
TR Top Mağazası
IT Negozio palline

Normal54  ball shop: size label beside the size marks
EN Size
KO 크기
JA サイズ
SC 大小
TC 大小
DE Größe
ES Tamaño
FR Taille
RU Размер
ID Ukuran
MS Saiz
TH ขนาด
AR الحجم
PT Tamanho
TR Boyut
IT Misura

Normal55  ball shop: hint
EN Clear levels to unlock more balls.
KO 레벨을 클리어하면 더 많은 공이 열려요.
JA レベルをクリアすると新しいボールが解放されます。
SC 通过关卡即可解锁更多球。
TC 通過關卡即可解鎖更多球。
DE Schließe Level ab, um mehr Bälle freizuschalten.
ES Supera niveles para desbloquear más bolas.
FR Réussissez des niveaux pour débloquer d'autres balles.
RU Проходите уровни, чтобы открыть новые шары.
ID Selesaikan level untuk membuka lebih banyak bola.
MS Lepasi tahap untuk membuka lebih banyak bola.
TH ผ่านด่านเพื่อปลดล็อกลูกบอลเพิ่ม
AR اجتز المستويات لفتح المزيد من الكرات.
PT Conclua níveis para desbloquear mais bolas.
TR Daha fazla top açmak için seviyeleri geç.
IT Supera i livelli per sbloccare altre palline.

Normal56  ball shop: owned ball not in use; item button: badge of a free item
EN Use
KO 사용
JA 使う
SC 使用
TC 使用
DE Nutzen
ES Usar
FR Utiliser
RU Взять
ID Pakai
MS Guna
TH ใช้
AR استخدام
PT Usar
TR Kullan
IT Usa

Normal57  ball shop: purchase question title
EN Buy Ball
KO 공 구매
JA ボール購入
SC 购买球
TC 購買球
DE Ball kaufen
ES Comprar bola
FR Acheter la balle
RU Купить шар
ID Beli Bola
MS Beli Bola
TH ซื้อลูกบอล
AR شراء الكرة
PT Comprar bola
TR Top Satın Al
IT Compra pallina

Normal58  ball shop: purchase question (Yes buys)
EN Do you want to buy this ball?
KO 이 공을 구매하시겠습니까?
JA このボールを購入しますか？
SC 要购买这颗球吗？
TC 要購買這顆球嗎？
DE Möchtest du diesen Ball kaufen?
ES ¿Quieres comprar esta bola?
FR Voulez-vous acheter cette balle ?
RU Купить этот шар?
ID Beli bola ini?
MS Beli bola ini?
TH ต้องการซื้อลูกบอลนี้ไหม
AR هل تريد شراء هذه الكرة؟
PT Deseja comprar esta bola?
TR Bu topu satın almak istiyor musun?
IT Vuoi comprare questa pallina?

Normal59  shops: hint when gems are short
EN Get more gems in the shop!
KO 상점에서 보석을 더 얻으세요!
JA ショップでジェムを手に入れよう！
SC 去商店获取更多宝石吧！
TC 去商店獲取更多寶石吧！
DE Hol dir mehr Edelsteine im Shop!
ES ¡Consigue más gemas en la tienda!
FR Obtenez plus de gemmes dans la boutique !
RU Получите больше кристаллов в магазине!
ID Dapatkan lebih banyak permata di toko!
MS Dapatkan lebih banyak permata di kedai!
TH รับเพชรเพิ่มได้ที่ร้านค้า!
AR احصل على المزيد من الجواهر من المتجر!
PT Consiga mais gemas na loja!
TR Mağazadan daha fazla mücevher al!
IT Ottieni altre gemme nel negozio!

Normal60  settings: switched on
EN On
KO 켜짐
JA オン
SC 开
TC 開
DE An
ES Activado
FR Activé
RU Вкл.
ID Aktif
MS Hidup
TH เปิด
AR تشغيل
PT Ligado
TR Açık
IT Attivo

Normal61  settings: switched off
EN Off
KO 꺼짐
JA オフ
SC 关
TC 關
DE Aus
ES Desactivado
FR Désactivé
RU Выкл.
ID Nonaktif
MS Mati
TH ปิด
AR إيقاف
PT Desligado
TR Kapalı
IT Disattivo

Normal62  settings: game services
EN Game Services
KO 게임 서비스
JA ゲームサービス
SC 游戏服务
TC 遊戲服務
DE Spieldienste
ES Servicios de juego
FR Services de jeu
RU Игровые сервисы
ID Layanan Game
MS Perkhidmatan Permainan
TH บริการเกม
AR خدمات الألعاب
PT Serviços de jogos
TR Oyun Hizmetleri
IT Servizi di gioco

Normal63  settings: sign in
EN Sign In
KO 로그인
JA サインイン
SC 登录
TC 登入
DE Anmelden
ES Iniciar sesión
FR Se connecter
RU Войти
ID Masuk
MS Log Masuk
TH ลงชื่อเข้าใช้
AR تسجيل الدخول
PT Entrar
TR Giriş Yap
IT Accedi

Normal64  settings: signed in
EN Signed In
KO 로그인됨
JA サインイン済み
SC 已登录
TC 已登入
DE Angemeldet
ES Sesión iniciada
FR Connecté
RU Вход выполнен
ID Sudah masuk
MS Telah log masuk
TH ลงชื่อเข้าใช้แล้ว
AR تم تسجيل الدخول
PT Conectado
TR Giriş yapıldı
IT Accesso effettuato

Normal65  settings: cloud
EN Cloud
KO 클라우드
JA クラウド
SC 云端
TC 雲端
DE Cloud
ES Nube
FR Cloud
RU Облако
ID Cloud
MS Awan
TH คลาวด์
AR السحابة
PT Nuvem
TR Bulut
IT Cloud

Normal66  settings: cloud save button
EN Cloud Save
KO 클라우드 저장
JA クラウド保存
SC 云端存档
TC 雲端存檔
DE In Cloud speichern
ES Guardar en la nube
FR Sauver sur le cloud
RU Сохранить в облако
ID Simpan ke Cloud
MS Simpan ke Awan
TH บันทึกบนคลาวด์
AR الحفظ في السحابة
PT Salvar na nuvem
TR Buluta Kaydet
IT Salva su cloud

Normal67  settings: cloud load button
EN Cloud Load
KO 클라우드 불러오기
JA クラウド読み込み
SC 读取云端存档
TC 讀取雲端存檔
DE Aus Cloud laden
ES Cargar de la nube
FR Charger du cloud
RU Загрузить из облака
ID Muat dari Cloud
MS Muat dari Awan
TH โหลดจากคลาวด์
AR التحميل من السحابة
PT Carregar da nuvem
TR Buluttan Yükle
IT Carica da cloud

Normal68  settings: share button
EN Share
KO 공유
JA シェア
SC 分享
TC 分享
DE Teilen
ES Compartir
FR Partager
RU Поделиться
ID Bagikan
MS Kongsi
TH แชร์
AR مشاركة
PT Compartilhar
TR Paylaş
IT Condividi

Normal69  settings: language button
EN Language
KO 언어
JA 言語
SC 语言
TC 語言
DE Sprache
ES Idioma
FR Langue
RU Язык
ID Bahasa
MS Bahasa
TH ภาษา
AR اللغة
PT Idioma
TR Dil
IT Lingua

Normal70  settings review button; review prompt title
EN Rate Us
KO 평가하기
JA レビュー
SC 评价
TC 評價
DE Bewerten
ES Valorar
FR Noter le jeu
RU Оценить
ID Beri Nilai
MS Beri Penilaian
TH ให้คะแนน
AR قيّمنا
PT Avaliar
TR Değerlendir
IT Valuta

Normal71  review prompt: text (OK opens the store page)
EN Enjoying the game? Please leave us a rating!
KO 게임이 즐거우신가요? 평가를 남겨 주세요!
JA ゲームを楽しんでいますか？ぜひ評価をお願いします！
SC 玩得开心吗？请给我们评个分吧！
TC 玩得開心嗎？請給我們評個分吧！
DE Gefällt dir das Spiel? Dann bewerte uns bitte!
ES ¿Te gusta el juego? ¡Déjanos una valoración!
FR Vous aimez le jeu ? Laissez-nous une note !
RU Нравится игра? Поставьте нам оценку!
ID Suka gamenya? Beri kami nilai, ya!
MS Seronok bermain? Sila beri kami penilaian!
TH สนุกกับเกมไหม ช่วยให้คะแนนเราหน่อยนะ!
AR هل تستمتع باللعبة؟ يُرجى تقييمنا!
PT Está gostando do jogo? Deixe sua avaliação!
TR Oyunu beğendin mi? Lütfen bizi değerlendir!
IT Ti piace il gioco? Lasciaci una recensione!

Normal72  result popup: after a failure
EN Failed
KO 실패
JA 失敗
SC 失败
TC 失敗
DE Nicht geschafft
ES No superado
FR Échec
RU Не пройдено
ID Gagal
MS Gagal
TH ไม่ผ่าน
AR لم يتم الاجتياز
PT Falhou
TR Başarısız
IT Fallito

Normal73  reward screen: ad button "Bonus x2"
EN Bonus
KO 보너스
JA ボーナス
SC 额外奖励
TC 額外獎勵
DE Bonus
ES Bono
FR Bonus
RU Бонус
ID Bonus
MS Bonus
TH โบนัส
AR مكافأة إضافية
PT Bônus
TR Bonus
IT Bonus

Normal74  reward screen: ad offer hint
EN Watch an ad for a bonus reward!
KO 광고를 보고 보너스 보상을 받으세요!
JA 広告を見てボーナス報酬をもらおう！
SC 观看广告即可获得额外奖励！
TC 觀看廣告即可獲得額外獎勵！
DE Sieh dir Werbung an und hol dir eine Bonus-Belohnung!
ES ¡Mira un anuncio y gana una recompensa extra!
FR Regardez une pub pour une récompense bonus !
RU Посмотрите рекламу и получите бонусную награду!
ID Tonton iklan untuk hadiah bonus!
MS Tonton iklan untuk ganjaran bonus!
TH ดูโฆษณาเพื่อรับรางวัลโบนัส!
AR شاهد إعلانًا لتحصل على مكافأة إضافية!
PT Veja um anúncio e ganhe uma recompensa bônus!
TR Bonus ödül için reklam izle!
IT Guarda un video per una ricompensa bonus!

Normal75  shop ball tab; "+50 Balls"; "Balls +1" (extra balls of a ball)
EN Balls
KO 공
JA ボール
SC 球
TC 球
DE Bälle
ES Bolas
FR Balles
RU Шары
ID Bola
MS Bola
TH ลูกบอล
AR كرة
PT Bolas
TR Top
IT Palline

Normal76  ball shop: collection
EN Collection
KO 컬렉션
JA コレクション
SC 收藏
TC 收藏
DE Sammlung
ES Colección
FR Collection
RU Коллекция
ID Koleksi
MS Koleksi
TH คอลเลกชัน
AR المجموعة
PT Coleção
TR Koleksiyon
IT Collezione

Normal77  ball obtained popup title; reward screen line for items
EN You got it!
KO 획득했어요!
JA 獲得しました！
SC 恭喜获得！
TC 恭喜獲得！
DE Erhalten!
ES ¡Conseguido!
FR Obtenu !
RU Получено!
ID Didapatkan!
MS Diperoleh!
TH ได้รับแล้ว!
AR حصلت عليها!
PT Você conseguiu!
TR Kazandın!
IT Ottenuto!

Normal78  ball obtained popup: hint
EN Try it out in your next level!
KO 다음 레벨에서 사용해 보세요!
JA 次のレベルで使ってみよう！
SC 在下一关试试吧！
TC 在下一關試試吧！
DE Probier ihn im nächsten Level aus!
ES ¡Pruébala en el próximo nivel!
FR Essayez-la au prochain niveau !
RU Попробуйте его на следующем уровне!
ID Coba di level berikutnya!
MS Cubalah di tahap seterusnya!
TH ลองใช้ในด่านถัดไปสิ!
AR جرّبها في المستوى التالي!
PT Experimente no próximo nível!
TR Bir sonraki seviyede dene!
IT Provala nel prossimo livello!

Normal79  continue popup: title
EN Continue?
KO 계속할까요?
JA 続けますか？
SC 要继续吗？
TC 要繼續嗎？
DE Weiterspielen?
ES ¿Continuar?
FR Continuer ?
RU Продолжить?
ID Lanjutkan?
MS Teruskan?
TH เล่นต่อไหม
AR متابعة؟
PT Continuar?
TR Devam edecek misin?
IT Continuare?

Normal80  continue popup: refuse
EN Give Up
KO 포기
JA あきらめる
SC 放弃
TC 放棄
DE Aufgeben
ES Rendirse
FR Abandonner
RU Сдаться
ID Menyerah
MS Menyerah
TH ยอมแพ้
AR استسلام
PT Desistir
TR Pes Et
IT Arrenditi

Normal81  game: danger warning
EN Danger!
KO 위험!
JA 危険！
SC 危险！
TC 危險！
DE Gefahr!
ES ¡Peligro!
FR Danger !
RU Опасно!
ID Bahaya!
MS Bahaya!
TH อันตราย!
AR خطر!
PT Perigo!
TR Tehlike!
IT Pericolo!

Normal82  game: speed-up banner
EN Speed Up!
KO 속도 증가!
JA スピードアップ！
SC 加速！
TC 加速！
DE Schneller!
ES ¡Más rápido!
FR Accélération !
RU Ускорение!
ID Lebih Cepat!
MS Lebih Laju!
TH เร่งความเร็ว!
AR تسريع!
PT Acelerando!
TR Hızlan!
IT Accelera!

Normal83  game: retrieve hint
EN Tap to recall the balls.
KO 터치하면 공을 회수해요.
JA タップでボールを回収します。
SC 点击即可收回所有球。
TC 點擊即可收回所有球。
DE Tippe, um die Bälle zurückzuholen.
ES Toca para recoger las bolas.
FR Touchez pour rappeler les balles.
RU Нажмите, чтобы вернуть шары.
ID Ketuk untuk menarik kembali bola.
MS Ketik untuk memanggil semula bola.
TH แตะเพื่อเรียกลูกบอลกลับ
AR انقر لاستعادة الكرات.
PT Toque para recolher as bolas.
TR Topları geri çağırmak için dokun.
IT Tocca per richiamare le palline.

Normal84  review prompt: later button
EN Later
KO 나중에
JA あとで
SC 以后再说
TC 以後再說
DE Später
ES Más tarde
FR Plus tard
RU Позже
ID Nanti
MS Nanti
TH ไว้ทีหลัง
AR لاحقًا
PT Depois
TR Sonra
IT Più tardi

Normal85  settings: title
EN Settings
KO 설정
JA 設定
SC 设置
TC 設定
DE Einstellungen
ES Ajustes
FR Paramètres
RU Настройки
ID Pengaturan
MS Tetapan
TH การตั้งค่า
AR الإعدادات
PT Configurações
TR Ayarlar
IT Impostazioni

Normal86  settings: version label
EN Version
KO 버전
JA バージョン
SC 版本
TC 版本
DE Version
ES Versión
FR Version
RU Версия
ID Versi
MS Versi
TH เวอร์ชัน
AR الإصدار
PT Versão
TR Sürüm
IT Versione

Normal87  exit popup: title
EN Quit Game
KO 게임 종료
JA ゲーム終了
SC 退出游戏
TC 退出遊戲
DE Spiel beenden
ES Salir del juego
FR Quitter le jeu
RU Выход из игры
ID Keluar Game
MS Keluar Permainan
TH ออกจากเกม
AR الخروج من اللعبة
PT Sair do jogo
TR Oyundan Çık
IT Esci dal gioco

Normal88  exit popup: question (Yes quits)
EN Do you want to quit the game?
KO 게임을 종료하시겠습니까?
JA ゲームを終了しますか？
SC 确定要退出游戏吗？
TC 確定要退出遊戲嗎？
DE Möchtest du das Spiel beenden?
ES ¿Quieres salir del juego?
FR Voulez-vous quitter le jeu ?
RU Вы хотите выйти из игры?
ID Yakin ingin keluar dari game?
MS Adakah anda mahu keluar dari permainan?
TH ต้องการออกจากเกมไหม
AR هل تريد الخروج من اللعبة؟
PT Deseja sair do jogo?
TR Oyundan çıkmak istiyor musun?
IT Vuoi uscire dal gioco?

Normal89  settings: "Last Save : <date>"
EN Last Save
KO 마지막 저장
JA 最終保存
SC 上次存档
TC 上次存檔
DE Zuletzt gespeichert
ES Último guardado
FR Dernière sauvegarde
RU Последнее сохранение
ID Terakhir disimpan
MS Simpanan terakhir
TH บันทึกล่าสุด
AR آخر حفظ
PT Último salvamento
TR Son kayıt
IT Ultimo salvataggio

Normal90  cloud save: success
EN Your game was saved to the cloud.
KO 클라우드에 저장되었습니다.
JA クラウドに保存しました。
SC 已将进度保存到云端。
TC 已將進度儲存到雲端。
DE Dein Spiel wurde in der Cloud gespeichert.
ES Tu partida se guardó en la nube.
FR Votre partie a été sauvegardée sur le cloud.
RU Игра сохранена в облаке.
ID Game berhasil disimpan ke cloud.
MS Permainan berjaya disimpan ke awan.
TH บันทึกเกมบนคลาวด์แล้ว
AR تم حفظ لعبتك في السحابة.
PT Seu jogo foi salvo na nuvem.
TR Oyunun buluta kaydedildi.
IT La partita è stata salvata sul cloud.

Normal91  cloud load: nothing saved
EN No cloud save found.
KO 클라우드에 저장된 데이터가 없습니다.
JA クラウドにセーブデータがありません。
SC 云端没有存档。
TC 雲端沒有存檔。
DE Kein Cloud-Spielstand gefunden.
ES No hay ninguna partida guardada en la nube.
FR Aucune sauvegarde trouvée sur le cloud.
RU В облаке нет сохранений.
ID Tidak ada simpanan di cloud.
MS Tiada simpanan di awan.
TH ไม่พบข้อมูลที่บันทึกบนคลาวด์
AR لا يوجد حفظ في السحابة.
PT Nenhum jogo salvo na nuvem.
TR Bulutta kayıt bulunamadı.
IT Nessun salvataggio trovato sul cloud.

Normal92  cloud load question, first line (Yes loads)
EN Load your cloud save?
KO 클라우드 데이터를 불러오시겠습니까?
JA クラウドのデータを読み込みますか？
SC 要读取云端存档吗？
TC 要讀取雲端存檔嗎？
DE Cloud-Spielstand laden?
ES ¿Cargar la partida de la nube?
FR Charger la sauvegarde du cloud ?
RU Загрузить сохранение из облака?
ID Muat simpanan dari cloud?
MS Muat simpanan dari awan?
TH โหลดข้อมูลจากคลาวด์ไหม
AR هل تريد تحميل الحفظ من السحابة؟
PT Carregar o jogo salvo na nuvem?
TR Buluttaki kayıt yüklensin mi?
IT Caricare il salvataggio dal cloud?

Normal93  cloud load question, second line
EN Your current progress will be replaced.
KO 현재 진행 상황이 대체됩니다.
JA 現在の進行状況は上書きされます。
SC 当前进度将被覆盖。
TC 目前進度將被覆蓋。
DE Dein aktueller Fortschritt wird ersetzt.
ES Tu progreso actual será reemplazado.
FR Votre progression actuelle sera remplacée.
RU Текущий прогресс будет заменён.
ID Progres saat ini akan diganti.
MS Kemajuan semasa akan diganti.
TH ความคืบหน้าปัจจุบันจะถูกแทนที่
AR سيتم استبدال تقدمك الحالي.
PT Seu progresso atual será substituído.
TR Mevcut ilerlemenin üzerine yazılacak.
IT I progressi attuali verranno sostituiti.

Normal94  cloud load: success (OK restarts the game)
EN Cloud save loaded.\nThe game will restart.
KO 클라우드 데이터를 불러왔습니다.\n게임이 다시 시작됩니다.
JA データを読み込みました。\nゲームを再起動します。
SC 云端存档读取成功。\n游戏将重新启动。
TC 雲端存檔讀取成功。\n遊戲將重新啟動。
DE Cloud-Spielstand geladen.\nDas Spiel startet neu.
ES Partida cargada.\nEl juego se reiniciará.
FR Sauvegarde chargée.\nLe jeu va redémarrer.
RU Сохранение загружено.\nИгра будет перезапущена.
ID Simpanan berhasil dimuat.\nGame akan dimulai ulang.
MS Simpanan berjaya dimuat.\nPermainan akan dimulakan semula.
TH โหลดข้อมูลสำเร็จ\nเกมจะเริ่มใหม่
AR تم تحميل الحفظ.\nستتم إعادة تشغيل اللعبة.
PT Jogo salvo carregado.\nO jogo será reiniciado.
TR Kayıt yüklendi.\nOyun yeniden başlatılacak.
IT Salvataggio caricato.\nIl gioco verrà riavviato.

Normal95  cloud save question when a copy exists (Yes saves)
EN A cloud save already exists. Overwrite it?
KO 클라우드에 저장된 데이터가 있습니다. 덮어쓰시겠습니까?
JA クラウドにデータがあります。上書きしますか？
SC 云端已有存档，要覆盖吗？
TC 雲端已有存檔，要覆蓋嗎？
DE Es gibt bereits einen Cloud-Spielstand. Überschreiben?
ES Ya hay una partida en la nube. ¿Sobrescribirla?
FR Une sauvegarde existe déjà sur le cloud. L'écraser ?
RU В облаке уже есть сохранение. Перезаписать?
ID Sudah ada simpanan di cloud. Timpa?
MS Simpanan di awan sudah wujud. Tulis ganti?
TH มีข้อมูลบนคลาวด์อยู่แล้ว ต้องการเขียนทับไหม
AR يوجد حفظ في السحابة بالفعل. هل تريد استبداله؟
PT Já existe um jogo salvo na nuvem. Substituir?
TR Bulutta zaten bir kayıt var. Üzerine yazılsın mı?
IT Esiste già un salvataggio sul cloud. Sovrascriverlo?

Normal96  cloud save: failure
EN Saving failed. Please try again.
KO 저장에 실패했습니다. 다시 시도해 주세요.
JA 保存に失敗しました。もう一度お試しください。
SC 保存失败，请重试。
TC 儲存失敗，請再試一次。
DE Speichern fehlgeschlagen. Bitte versuche es erneut.
ES No se pudo guardar. Inténtalo de nuevo.
FR Échec de la sauvegarde. Veuillez réessayer.
RU Не удалось сохранить. Попробуйте ещё раз.
ID Gagal menyimpan. Silakan coba lagi.
MS Gagal menyimpan. Sila cuba lagi.
TH บันทึกไม่สำเร็จ โปรดลองอีกครั้ง
AR فشل الحفظ. يُرجى المحاولة مرة أخرى.
PT Falha ao salvar. Tente novamente.
TR Kaydetme başarısız. Lütfen tekrar dene.
IT Salvataggio non riuscito. Riprova.

Normal97  cloud load: failure
EN Loading failed. Please try again.
KO 불러오기에 실패했습니다. 다시 시도해 주세요.
JA 読み込みに失敗しました。もう一度お試しください。
SC 读取失败，请重试。
TC 讀取失敗，請再試一次。
DE Laden fehlgeschlagen. Bitte versuche es erneut.
ES No se pudo cargar. Inténtalo de nuevo.
FR Échec du chargement. Veuillez réessayer.
RU Не удалось загрузить. Попробуйте ещё раз.
ID Gagal memuat. Silakan coba lagi.
MS Gagal memuat. Sila cuba lagi.
TH โหลดไม่สำเร็จ โปรดลองอีกครั้ง
AR فشل التحميل. يُرجى المحاولة مرة أخرى.
PT Falha ao carregar. Tente novamente.
TR Yükleme başarısız. Lütfen tekrar dene.
IT Caricamento non riuscito. Riprova.

Normal98  game services: sign-in failure
EN Sign-in failed. Please try again.
KO 로그인에 실패했습니다. 다시 시도해 주세요.
JA サインインに失敗しました。もう一度お試しください。
SC 登录失败，请重试。
TC 登入失敗，請再試一次。
DE Anmeldung fehlgeschlagen. Bitte versuche es erneut.
ES No se pudo iniciar sesión. Inténtalo de nuevo.
FR Échec de la connexion. Veuillez réessayer.
RU Не удалось войти. Попробуйте ещё раз.
ID Gagal masuk. Silakan coba lagi.
MS Gagal log masuk. Sila cuba lagi.
TH ลงชื่อเข้าใช้ไม่สำเร็จ โปรดลองอีกครั้ง
AR فشل تسجيل الدخول. يُرجى المحاولة مرة أخرى.
PT Falha ao entrar. Tente novamente.
TR Giriş başarısız. Lütfen tekrar dene.
IT Accesso non riuscito. Riprova.

Normal99  title of every notice and question; settings: notifications toggle
EN Notification
KO 알림
JA 通知
SC 通知
TC 通知
DE Benachrichtigung
ES Notificación
FR Notification
RU Уведомление
ID Pemberitahuan
MS Pemberitahuan
TH การแจ้งเตือน
AR إشعار
PT Notificação
TR Bildirim
IT Notifica

Normal100  general: loading
EN Loading...
KO 불러오는 중...
JA 読み込み中...
SC 加载中...
TC 載入中...
DE Wird geladen...
ES Cargando...
FR Chargement...
RU Загрузка...
ID Memuat...
MS Memuatkan...
TH กำลังโหลด...
AR جارٍ التحميل...
PT Carregando...
TR Yükleniyor...
IT Caricamento...

Normal101  general: waiting
EN Please wait...
KO 잠시만 기다려 주세요...
JA しばらくお待ちください...
SC 请稍候...
TC 請稍候...
DE Bitte warten...
ES Espera un momento...
FR Veuillez patienter...
RU Подождите...
ID Mohon tunggu...
MS Sila tunggu...
TH โปรดรอสักครู่...
AR يُرجى الانتظار...
PT Aguarde...
TR Lütfen bekle...
IT Attendere...

Normal102  general: network problem
EN Please check your network connection.
KO 네트워크 연결을 확인해 주세요.
JA ネットワーク接続を確認してください。
SC 请检查网络连接。
TC 請檢查網路連線。
DE Bitte prüfe deine Internetverbindung.
ES Comprueba tu conexión a internet.
FR Veuillez vérifier votre connexion réseau.
RU Проверьте подключение к сети.
ID Periksa koneksi internetmu.
MS Sila semak sambungan rangkaian anda.
TH โปรดตรวจสอบการเชื่อมต่อเครือข่าย
AR يُرجى التحقق من اتصالك بالشبكة.
PT Verifique sua conexão com a internet.
TR Lütfen ağ bağlantını kontrol et.
IT Controlla la connessione di rete.

Normal103  general: not yet available
EN Coming soon!
KO 곧 찾아옵니다!
JA 近日公開！
SC 敬请期待！
TC 敬請期待！
DE Demnächst!
ES ¡Próximamente!
FR Bientôt disponible !
RU Скоро!
ID Segera hadir!
MS Akan datang!
TH เร็ว ๆ นี้!
AR قريبًا!
PT Em breve!
TR Çok yakında!
IT Prossimamente!

Normal104  ad offers: decline
EN No Thanks
KO 괜찮아요
JA 結構です
SC 不用了
TC 不用了
DE Nein, danke
ES No, gracias
FR Non merci
RU Нет, спасибо
ID Tidak, terima kasih
MS Tidak mengapa
TH ไม่เป็นไร
AR لا، شكرًا
PT Não, obrigado
TR Hayır, teşekkürler
IT No, grazie

Normal105  gem ad offer after the shop: text
EN Watch an ad to get free gems!
KO 광고를 보고 무료 보석을 받으세요!
JA 広告を見て無料でジェムをもらおう！
SC 观看广告即可免费获得宝石！
TC 觀看廣告即可免費獲得寶石！
DE Sieh dir Werbung an und erhalte Gratis-Edelsteine!
ES ¡Mira un anuncio y consigue gemas gratis!
FR Regardez une pub pour obtenir des gemmes gratuites !
RU Посмотрите рекламу и получите бесплатные кристаллы!
ID Tonton iklan untuk mendapatkan permata gratis!
MS Tonton iklan untuk mendapatkan permata percuma!
TH ดูโฆษณาเพื่อรับเพชรฟรี!
AR شاهد إعلانًا واحصل على جواهر مجانية!
PT Veja um anúncio e ganhe gemas grátis!
TR Reklam izle, ücretsiz mücevher kazan!
IT Guarda un video e ottieni gemme gratis!

Normal106  lobby: level list button and title
EN Levels
KO 레벨 목록
JA レベル一覧
SC 关卡列表
TC 關卡列表
DE Levelauswahl
ES Niveles
FR Niveaux
RU Уровни
ID Daftar Level
MS Senarai Tahap
TH ด่านทั้งหมด
AR المستويات
PT Níveis
TR Seviyeler
IT Livelli

Normal107  level list: hint
EN Choose a level to play.
KO 플레이할 레벨을 선택하세요.
JA 遊ぶレベルを選んでください。
SC 请选择要挑战的关卡。
TC 請選擇要挑戰的關卡。
DE Wähle ein Level zum Spielen.
ES Elige un nivel para jugar.
FR Choisissez un niveau.
RU Выберите уровень.
ID Pilih level yang ingin dimainkan.
MS Pilih tahap untuk dimainkan.
TH เลือกด่านที่ต้องการเล่น
AR اختر مستوى للعب.
PT Escolha um nível para jogar.
TR Oynamak için bir seviye seç.
IT Scegli un livello da giocare.

Normal108  level list: locked level
EN This level is locked.
KO 잠긴 레벨입니다.
JA このレベルはロックされています。
SC 该关卡尚未解锁。
TC 該關卡尚未解鎖。
DE Dieses Level ist gesperrt.
ES Este nivel está bloqueado.
FR Ce niveau est verrouillé.
RU Этот уровень закрыт.
ID Level ini masih terkunci.
MS Tahap ini dikunci.
TH ด่านนี้ยังล็อกอยู่
AR هذا المستوى مقفل.
PT Este nível está bloqueado.
TR Bu seviye kilitli.
IT Questo livello è bloccato.

Normal109  level list: how levels open
EN Clear the previous level first.
KO 이전 레벨을 먼저 클리어하세요.
JA 前のレベルを先にクリアしてください。
SC 请先通过上一关。
TC 請先通過上一關。
DE Schließe zuerst das vorherige Level ab.
ES Supera primero el nivel anterior.
FR Réussissez d'abord le niveau précédent.
RU Сначала пройдите предыдущий уровень.
ID Selesaikan level sebelumnya dulu.
MS Lepasi tahap sebelumnya dahulu.
TH ผ่านด่านก่อนหน้าก่อน
AR اجتز المستوى السابق أولًا.
PT Conclua o nível anterior primeiro.
TR Önce bir önceki seviyeyi geç.
IT Supera prima il livello precedente.

Normal110  level list: stars
EN Stars
KO 별
JA スター
SC 星星
TC 星星
DE Sterne
ES Estrellas
FR Étoiles
RU Звёзды
ID Bintang
MS Bintang
TH ดาว
AR النجوم
PT Estrelas
TR Yıldızlar
IT Stelle

Normal111  level list: every fifth level
EN Special Level
KO 스페셜 레벨
JA スペシャルレベル
SC 特别关卡
TC 特別關卡
DE Spezial-Level
ES Nivel especial
FR Niveau spécial
RU Особый уровень
ID Level Spesial
MS Tahap Istimewa
TH ด่านพิเศษ
AR مستوى خاص
PT Nível especial
TR Özel Seviye
IT Livello speciale

Normal112  lobby: theme
EN Theme
KO 테마
JA テーマ
SC 主题
TC 主題
DE Thema
ES Tema
FR Thème
RU Тема
ID Tema
MS Tema
TH ธีม
AR السمة
PT Tema
TR Tema
IT Tema

Normal113  lobby: a theme opened
EN New theme unlocked!
KO 새 테마가 열렸어요!
JA 新しいテーマが解放されました！
SC 新主题已解锁！
TC 新主題已解鎖！
DE Neues Thema freigeschaltet!
ES ¡Nuevo tema desbloqueado!
FR Nouveau thème débloqué !
RU Новая тема открыта!
ID Tema baru terbuka!
MS Tema baharu dibuka!
TH ปลดล็อกธีมใหม่แล้ว!
AR تم فتح سمة جديدة!
PT Novo tema desbloqueado!
TR Yeni tema açıldı!
IT Nuovo tema sbloccato!

Normal114  general button
EN Select
KO 선택
JA 選択
SC 选择
TC 選擇
DE Auswählen
ES Elegir
FR Choisir
RU Выбрать
ID Pilih
MS Pilih
TH เลือก
AR اختيار
PT Selecionar
TR Seç
IT Seleziona

Normal115  title screen: start hint
EN Tap to Start
KO 터치하여 시작
JA タップしてスタート
SC 点击开始
TC 點擊開始
DE Tippen zum Starten
ES Toca para empezar
FR Touchez pour commencer
RU Нажмите, чтобы начать
ID Ketuk untuk mulai
MS Ketik untuk mula
TH แตะเพื่อเริ่ม
AR انقر للبدء
PT Toque para começar
TR Başlamak için dokun
IT Tocca per iniziare

Normal116  lobby and pre-level popup: play button
EN Play
KO 플레이
JA プレイ
SC 开始
TC 開始
DE Spielen
ES Jugar
FR Jouer
RU Играть
ID Main
MS Main
TH เล่น
AR العب
PT Jogar
TR Oyna
IT Gioca

Normal117  game: aiming hint
EN Drag to aim, release to shoot!
KO 드래그해서 조준하고, 손을 떼면 발사!
JA ドラッグで狙って、離すと発射！
SC 拖动瞄准，松开发射！
TC 拖曳瞄準，放開發射！
DE Ziehen zum Zielen, loslassen zum Schießen!
ES ¡Arrastra para apuntar y suelta para disparar!
FR Glissez pour viser, relâchez pour tirer !
RU Проведите, чтобы прицелиться, и отпустите для выстрела!
ID Geser untuk membidik, lepas untuk menembak!
MS Seret untuk membidik, lepaskan untuk menembak!
TH ลากเพื่อเล็ง ปล่อยเพื่อยิง!
AR اسحب للتصويب وأفلت للإطلاق!
PT Arraste para mirar e solte para atirar!
TR Nişan almak için sürükle, atmak için bırak!
IT Trascina per mirare, rilascia per tirare!

Normal118  game: score
EN Score
KO 점수
JA スコア
SC 分数
TC 分數
DE Punkte
ES Puntos
FR Score
RU Счёт
ID Skor
MS Skor
TH คะแนน
AR النقاط
PT Pontos
TR Puan
IT Punteggio

Normal119  game: best score
EN Best
KO 최고 기록
JA ベスト
SC 最佳
TC 最佳
DE Rekord
ES Récord
FR Record
RU Рекорд
ID Terbaik
MS Terbaik
TH สถิติสูงสุด
AR الأفضل
PT Recorde
TR En iyi
IT Record

Normal120  game: combo
EN Combo
KO 콤보
JA コンボ
SC 连击
TC 連擊
DE Kombo
ES Combo
FR Combo
RU Комбо
ID Kombo
MS Kombo
TH คอมโบ
AR سلسلة
PT Combo
TR Kombo
IT Combo

Normal121  game: praise for a combo, first step
EN Great!
KO 좋아요!
JA いいね！
SC 很好！
TC 很好！
DE Super!
ES ¡Genial!
FR Super !
RU Отлично!
ID Hebat!
MS Hebat!
TH เยี่ยม!
AR رائع!
PT Ótimo!
TR Harika!
IT Grande!

Normal122  game: praise, second step
EN Excellent!
KO 훌륭해요!
JA すばらしい！
SC 太棒了！
TC 太棒了！
DE Klasse!
ES ¡Excelente!
FR Excellent !
RU Превосходно!
ID Luar biasa!
MS Cemerlang!
TH ยอดเยี่ยม!
AR ممتاز!
PT Excelente!
TR Mükemmel!
IT Eccellente!

Normal123  game: praise, third step
EN Amazing!
KO 놀라워요!
JA すごい！
SC 真厉害！
TC 真厲害！
DE Wahnsinn!
ES ¡Increíble!
FR Incroyable !
RU Потрясающе!
ID Menakjubkan!
MS Mengagumkan!
TH สุดยอด!
AR مذهل!
PT Incrível!
TR İnanılmaz!
IT Fantastico!

Normal124  game: praise, fourth step
EN Incredible!
KO 믿을 수 없어요!
JA 信じられない！
SC 不可思议！
TC 不可思議！
DE Unglaublich!
ES ¡Alucinante!
FR Phénoménal !
RU Невероятно!
ID Sulit dipercaya!
MS Luar biasa!
TH เหลือเชื่อ!
AR لا يُصدق!
PT Sensacional!
TR Efsane!
IT Incredibile!

Normal125  game: retrieve button
EN Recall
KO 회수
JA 回収
SC 收回
TC 收回
DE Zurückholen
ES Recoger
FR Rappeler
RU Вернуть
ID Tarik
MS Panggil Balik
TH เรียกกลับ
AR استعادة
PT Recolher
TR Geri Çağır
IT Richiama

Normal126  game: restore-the-round button
EN Undo
KO 되돌리기
JA 戻す
SC 撤销
TC 復原
DE Rückgängig
ES Deshacer
FR Annuler le coup
RU Отменить ход
ID Urungkan
MS Buat Asal
TH ย้อนกลับ
AR تراجع
PT Desfazer
TR Geri Al
IT Annulla mossa

Normal127  game: danger warning, explanation
EN Watch out! The bricks are near the bottom.
KO 조심하세요! 블록이 바닥에 가까워요.
JA 気をつけて！ブロックが下まで迫っています。
SC 小心！砖块快到底部了。
TC 小心！磚塊快到底部了。
DE Achtung! Die Steine sind fast unten.
ES ¡Cuidado! Los ladrillos están cerca del fondo.
FR Attention ! Les briques approchent du bas.
RU Осторожно! Блоки почти внизу.
ID Awas! Balok hampir sampai di bawah.
MS Awas! Bata hampir sampai ke bawah.
TH ระวัง! บล็อกใกล้ถึงด้านล่างแล้ว
AR انتبه! الطوب يقترب من الأسفل.
PT Cuidado! Os tijolos estão quase no fundo.
TR Dikkat! Tuğlalar dibe yaklaştı.
IT Attenzione! I mattoncini sono quasi in fondo.

Normal128  game: goal
EN Goal
KO 목표
JA 目標
SC 目标
TC 目標
DE Ziel
ES Objetivo
FR Objectif
RU Цель
ID Target
MS Sasaran
TH เป้าหมาย
AR الهدف
PT Objetivo
TR Hedef
IT Obiettivo

Normal129  game: how a level is cleared
EN Break all the target bricks!
KO 목표 블록을 모두 부수세요!
JA 目標のブロックをすべて壊そう！
SC 击碎所有目标砖块！
TC 擊碎所有目標磚塊！
DE Zerstöre alle Zielsteine!
ES ¡Rompe todos los ladrillos objetivo!
FR Cassez toutes les briques cibles !
RU Разбейте все целевые блоки!
ID Hancurkan semua balok target!
MS Pecahkan semua bata sasaran!
TH ทำลายบล็อกเป้าหมายให้หมด!
AR حطّم كل الطوب المستهدف!
PT Quebre todos os tijolos-alvo!
TR Tüm hedef tuğlaları kır!
IT Rompi tutti i mattoncini obiettivo!

Normal130  splash tutorial: explanation
EN Fill the gauge to power up your next shot. Every hit also damages the bricks around it.
KO 게이지를 채워 다음 발사를 강화하세요. 맞힌 블록 주변까지 피해를 줘요.
JA ゲージを満タンにすると次の発射がパワーアップ！当たったブロックの周りにもダメージを与えます。
SC 充满能量槽即可强化下一次发射。每次击中都会伤害周围的砖块。
TC 充滿能量槽即可強化下一次發射。每次擊中都會傷害周圍的磚塊。
DE Füll die Leiste, um deinen nächsten Schuss zu verstärken. Jeder Treffer beschädigt auch die Steine ringsum.
ES Llena la barra para potenciar tu próximo disparo. Cada golpe también daña los ladrillos de alrededor.
FR Remplissez la jauge pour renforcer votre prochain tir. Chaque coup touche aussi les briques voisines.
RU Заполните шкалу, чтобы усилить следующий выстрел. Каждый удар задевает и соседние блоки.
ID Isi penuh pengukur untuk memperkuat tembakan berikutnya. Setiap pukulan juga merusak balok di sekitarnya.
MS Penuhkan meter untuk menguatkan tembakan seterusnya. Setiap pukulan turut merosakkan bata di sekelilingnya.
TH เติมเกจให้เต็มเพื่อเพิ่มพลังให้การยิงครั้งถัดไป ทุกครั้งที่ชนจะสร้างความเสียหายให้บล็อกรอบ ๆ ด้วย
AR املأ المقياس لتقوية رميتك التالية. كل ضربة تُصيب الطوب المحيط أيضًا.
PT Encha a barra para turbinar seu próximo disparo. Cada acerto também danifica os tijolos ao redor.
TR Sonraki atışını güçlendirmek için göstergeyi doldur. Her vuruş çevredeki tuğlalara da hasar verir.
IT Riempi la barra per potenziare il prossimo tiro. Ogni colpo danneggia anche i mattoncini vicini.

Normal131  splash tutorial: label on the full gauge
EN Ready to use!
KO 사용 가능!
JA 使用可能！
SC 可以使用！
TC 可以使用！
DE Bereit!
ES ¡Listo para usar!
FR Prêt !
RU Готово!
ID Siap dipakai!
MS Sedia digunakan!
TH พร้อมใช้!
AR جاهز للاستخدام!
PT Pronto para usar!
TR Kullanıma hazır!
IT Pronto!

Normal132  item tutorial: label on the level's free item
EN Try it for free!
KO 무료로 써 보세요!
JA 無料で使ってみよう！
SC 免费试用！
TC 免費試用！
DE Gratis ausprobieren!
ES ¡Pruébalo gratis!
FR Essayez gratuitement !
RU Попробуйте бесплатно!
ID Coba gratis!
MS Cuba secara percuma!
TH ลองใช้ฟรี!
AR جرّبه مجانًا!
PT Experimente grátis!
TR Ücretsiz dene!
IT Provalo gratis!

Normal133  items: hint
EN Tap an item to use it.
KO 아이템을 터치하면 사용해요.
JA アイテムをタップして使おう。
SC 点击道具即可使用。
TC 點擊道具即可使用。
DE Tippe auf ein Item, um es zu benutzen.
ES Toca un objeto para usarlo.
FR Touchez un objet pour l'utiliser.
RU Нажмите на предмет, чтобы использовать его.
ID Ketuk item untuk memakainya.
MS Ketik item untuk menggunakannya.
TH แตะไอเทมเพื่อใช้งาน
AR انقر على أداة لاستخدامها.
PT Toque em um item para usá-lo.
TR Kullanmak için bir eşyaya dokun.
IT Tocca un oggetto per usarlo.

Normal134  items: when they can be used
EN Use items before your shot.
KO 아이템은 발사 전에 사용하세요.
JA アイテムは発射の前に使えます。
SC 道具需在发射前使用。
TC 道具需在發射前使用。
DE Benutze Items vor deinem Schuss.
ES Usa los objetos antes de disparar.
FR Utilisez les objets avant de tirer.
RU Используйте предметы перед выстрелом.
ID Gunakan item sebelum menembak.
MS Gunakan item sebelum menembak.
TH ใช้ไอเทมก่อนยิง
AR استخدم الأدوات قبل الرمي.
PT Use itens antes de disparar.
TR Eşyaları atıştan önce kullan.
IT Usa gli oggetti prima del tiro.

Normal135  items: none left
EN Out of items!
KO 아이템이 없어요!
JA アイテムがありません！
SC 道具用完了！
TC 道具用完了！
DE Keine Items mehr!
ES ¡Te quedaste sin objetos!
FR Plus d'objets !
RU Предметы закончились!
ID Item habis!
MS Item habis!
TH ไอเทมหมดแล้ว!
AR نفدت الأدوات!
PT Seus itens acabaram!
TR Eşyan kalmadı!
IT Oggetti esauriti!

Normal136  items: where to get more
EN Get more in the item shop.
KO 아이템 상점에서 더 얻을 수 있어요.
JA アイテムショップで手に入れよう。
SC 可以在道具商店获取更多。
TC 可以在道具商店獲取更多。
DE Hol dir mehr im Item-Shop.
ES Consigue más en la tienda de objetos.
FR Obtenez-en plus dans la boutique d'objets.
RU Купите ещё в магазине предметов.
ID Dapatkan lebih banyak di Toko Item.
MS Dapatkan lebih banyak di Kedai Item.
TH รับเพิ่มได้ที่ร้านไอเทม
AR احصل على المزيد من متجر الأدوات.
PT Consiga mais na loja de itens.
TR Eşya mağazasından daha fazlasını al.
IT Ottienine altri nel negozio oggetti.

Normal137  items: the add-balls item works once a shot
EN One per shot.
KO 발사당 하나만 쓸 수 있어요.
JA 1回の発射につき1つまで。
SC 每次发射限用一个。
TC 每次發射限用一個。
DE Nur eins pro Schuss.
ES Solo uno por disparo.
FR Un seul par tir.
RU Только один за выстрел.
ID Hanya satu per tembakan.
MS Hanya satu bagi setiap tembakan.
TH ใช้ได้หนึ่งชิ้นต่อการยิง
AR واحدة فقط لكل رمية.
PT Apenas um por disparo.
TR Atış başına yalnızca bir tane.
IT Solo uno per tiro.

Normal138  board: bomb event
EN Bomb
KO 폭탄
JA 爆弾
SC 炸弹
TC 炸彈
DE Bombe
ES Bomba
FR Bombe
RU Бомба
ID Bom
MS Bom
TH ระเบิด
AR قنبلة
PT Bomba
TR Bomba
IT Bomba

Normal139  board: laser
EN Laser
KO 레이저
JA レーザー
SC 激光
TC 雷射
DE Laser
ES Láser
FR Laser
RU Лазер
ID Laser
MS Laser
TH เลเซอร์
AR ليزر
PT Laser
TR Lazer
IT Laser

Normal140  board: lightning event
EN Lightning
KO 번개
JA 稲妻
SC 闪电
TC 閃電
DE Blitz
ES Rayo
FR Éclair
RU Молния
ID Petir
MS Kilat
TH สายฟ้า
AR برق
PT Raio
TR Yıldırım
IT Fulmine

Normal141  board: missile event
EN Missile
KO 미사일
JA ミサイル
SC 导弹
TC 飛彈
DE Rakete
ES Misil
FR Missile
RU Ракета
ID Misil
MS Peluru Berpandu
TH ขีปนาวุธ
AR صاروخ
PT Míssil
TR Füze
IT Missile

Normal142  board: lock
EN Lock
KO 자물쇠
JA 錠前
SC 锁
TC 鎖
DE Schloss
ES Candado
FR Cadenas
RU Замок
ID Gembok
MS Mangga
TH แม่กุญแจ
AR قفل
PT Cadeado
TR Kilit
IT Lucchetto

Normal143  board: key
EN Key
KO 열쇠
JA カギ
SC 钥匙
TC 鑰匙
DE Schlüssel
ES Llave
FR Clé
RU Ключ
ID Kunci
MS Kunci
TH กุญแจ
AR مفتاح
PT Chave
TR Anahtar
IT Chiave

Normal144  board: saw
EN Saw
KO 톱
JA ノコギリ
SC 锯片
TC 鋸片
DE Säge
ES Sierra
FR Scie
RU Пила
ID Gergaji
MS Gergaji
TH เลื่อย
AR منشار
PT Serra
TR Testere
IT Sega

Normal145  board: gate
EN Gate
KO 게이트
JA ゲート
SC 传送门
TC 傳送門
DE Portal
ES Portal
FR Portail
RU Портал
ID Gerbang
MS Pintu
TH ประตูวาร์ป
AR بوابة
PT Portal
TR Geçit
IT Portale

Normal146  board: unbreakable brick
EN Unbreakable
KO 파괴 불가
JA 壊せない
SC 不可破坏
TC 不可破壞
DE Unzerstörbar
ES Irrompible
FR Incassable
RU Неразрушимый
ID Tak bisa hancur
MS Tidak boleh pecah
TH ทำลายไม่ได้
AR غير قابل للكسر
PT Inquebrável
TR Kırılmaz
IT Indistruttibile

Normal147  board: transparent brick
EN Transparent
KO 투명
JA 透明
SC 透明
TC 透明
DE Durchsichtig
ES Transparente
FR Transparent
RU Прозрачный
ID Transparan
MS Lut sinar
TH โปร่งใส
AR شفاف
PT Transparente
TR Saydam
IT Trasparente

Normal148  item shop: item pack explanation (10 of each item)
EN 10 of each item at a great price!
KO 모든 아이템 10개씩 특별 가격!
JA 各アイテム10個セットがお得！
SC 每种道具各10个，超值优惠！
TC 每種道具各10個，超值優惠！
DE Je 10 Stück von jedem Item zum Sonderpreis!
ES ¡10 de cada objeto a un gran precio!
FR 10 exemplaires de chaque objet à prix réduit !
RU По 10 штук каждого предмета по выгодной цене!
ID Masing-masing 10 item dengan harga hemat!
MS 10 setiap item pada harga istimewa!
TH ไอเทมทุกชนิดอย่างละ 10 ชิ้นในราคาพิเศษ!
AR 10 من كل أداة بسعر رائع!
PT 10 de cada item por um ótimo preço!
TR Her eşyadan 10 adet, süper fiyata!
IT 10 di ogni oggetto a un ottimo prezzo!

Normal149  item shop: item pack button
EN Item Pack
KO 아이템 패키지
JA アイテムパック
SC 道具礼包
TC 道具禮包
DE Item-Paket
ES Paquete de objetos
FR Pack d'objets
RU Набор предметов
ID Paket Item
MS Pakej Item
TH แพ็กไอเทม
AR حزمة الأدوات
PT Pacote de itens
TR Eşya Paketi
IT Pacchetto oggetti

Normal150  item shop: after a purchase
EN Purchased!
KO 구매했어요!
JA 購入しました！
SC 已购买！
TC 已購買！
DE Gekauft!
ES ¡Comprado!
FR Acheté !
RU Куплено!
ID Dibeli!
MS Dibeli!
TH ซื้อแล้ว!
AR تم الشراء!
PT Comprado!
TR Satın alındı!
IT Acquistato!

Normal151  item shop: stock label
EN Stock
KO 보유 수량
JA 所持数
SC 库存
TC 庫存
DE Bestand
ES Cantidad
FR Stock
RU Запас
ID Stok
MS Stok
TH จำนวนที่มี
AR المخزون
PT Estoque
TR Stok
IT Scorte

Normal152  item shop: the ad entry is resting
EN Available again soon.
KO 곧 다시 이용할 수 있어요.
JA まもなく再び利用できます。
SC 稍后即可再次使用。
TC 稍後即可再次使用。
DE Bald wieder verfügbar.
ES Disponible de nuevo pronto.
FR Bientôt de nouveau disponible.
RU Скоро снова доступно.
ID Segera tersedia lagi.
MS Akan tersedia semula tidak lama lagi.
TH จะใช้ได้อีกครั้งเร็ว ๆ นี้
AR سيتوفر مجددًا قريبًا.
PT Disponível novamente em breve.
TR Yakında tekrar kullanılabilir.
IT Di nuovo disponibile a breve.

Normal153  unlocked ball popup: title
EN New Ball!
KO 새로운 공!
JA 新しいボール！
SC 新球！
TC 新球！
DE Neuer Ball!
ES ¡Nueva bola!
FR Nouvelle balle !
RU Новый шар!
ID Bola Baru!
MS Bola Baharu!
TH ลูกบอลใหม่!
AR كرة جديدة!
PT Nova bola!
TR Yeni Top!
IT Nuova pallina!

Normal154  unlocked ball popup: explanation
EN You unlocked a new ball. Check it out in the shop!
KO 새로운 공이 열렸어요. 상점에서 확인해 보세요!
JA 新しいボールが解放されました。ショップでチェックしよう！
SC 解锁了新球，快去商店看看吧！
TC 解鎖了新球，快去商店看看吧！
DE Du hast einen neuen Ball freigeschaltet. Schau im Shop vorbei!
ES Has desbloqueado una nueva bola. ¡Échale un vistazo en la tienda!
FR Vous avez débloqué une nouvelle balle. Découvrez-la dans la boutique !
RU Вы открыли новый шар. Загляните в магазин!
ID Kamu membuka bola baru. Lihat di toko!
MS Anda telah membuka bola baharu. Lihat di kedai!
TH ปลดล็อกลูกบอลใหม่แล้ว ไปดูที่ร้านค้าเลย!
AR لقد فتحت كرة جديدة. اطّلع عليها في المتجر!
PT Você desbloqueou uma nova bola. Confira na loja!
TR Yeni bir top açtın. Mağazada göz at!
IT Hai sbloccato una nuova pallina. Dai un'occhiata nel negozio!

Normal155  game: the splash gauge is full
EN Splash Shot ready!
KO 스플래시 샷 준비 완료!
JA スプラッシュショット準備完了！
SC 溅射弹已就绪！
TC 濺射彈已就緒！
DE Splash-Schuss bereit!
ES ¡Disparo expansivo listo!
FR Tir de zone prêt !
RU Выстрел-всплеск готов!
ID Tembakan Percik siap!
MS Tembakan Percik sedia!
TH ช็อตกระจายพร้อมแล้ว!
AR الضربة المتناثرة جاهزة!
PT Disparo em área pronto!
TR Sıçrama Atışı hazır!
IT Colpo ad area pronto!

Normal156  splash tutorial: title
EN Splash Shot
KO 스플래시 샷
JA スプラッシュショット
SC 溅射弹
TC 濺射彈
DE Splash-Schuss
ES Disparo expansivo
FR Tir de zone
RU Выстрел-всплеск
ID Tembakan Percik
MS Tembakan Percik
TH ช็อตกระจาย
AR الضربة المتناثرة
PT Disparo em área
TR Sıçrama Atışı
IT Colpo ad area

Normal157  game: splash gauge
EN Splash Energy
KO 스플래시 에너지
JA スプラッシュエネルギー
SC 溅射能量
TC 濺射能量
DE Splash-Energie
ES Energía expansiva
FR Énergie de zone
RU Энергия всплеска
ID Energi Percik
MS Tenaga Percik
TH พลังงานกระจาย
AR طاقة التناثر
PT Energia de área
TR Sıçrama Enerjisi
IT Energia ad area

Normal158  game: the free ad splash after a lost level
EN Watch an ad for a free Splash Shot!
KO 광고를 보고 스플래시 샷을 무료로 사용하세요!
JA 広告を見てスプラッシュショットを無料で使おう！
SC 观看广告即可免费使用溅射弹！
TC 觀看廣告即可免費使用濺射彈！
DE Sieh dir Werbung an für einen Gratis-Splash-Schuss!
ES ¡Mira un anuncio y consigue un disparo expansivo gratis!
FR Regardez une pub pour un tir de zone gratuit !
RU Посмотрите рекламу и получите бесплатный выстрел-всплеск!
ID Tonton iklan untuk Tembakan Percik gratis!
MS Tonton iklan untuk Tembakan Percik percuma!
TH ดูโฆษณาเพื่อใช้ช็อตกระจายฟรี!
AR شاهد إعلانًا لتحصل على ضربة متناثرة مجانية!
PT Veja um anúncio e ganhe um disparo em área grátis!
TR Ücretsiz Sıçrama Atışı için reklam izle!
IT Guarda un video per un colpo ad area gratis!

Normal159  reward screen: a ball reward, format with the count {0}
EN +{0} Balls
KO 공 +{0}개
JA ボール +{0}個
SC 球 +{0}
TC 球 +{0}
DE +{0} Bälle
ES +{0} bolas
FR +{0} balles
RU Шары: +{0}
ID +{0} Bola
MS +{0} Bola
TH ลูกบอล +{0}
AR +{0} كرة
PT +{0} bolas
TR +{0} Top
IT +{0} palline

Normal160  game: balls were added
EN Balls Added!
KO 공 추가!
JA ボール追加！
SC 球数增加！
TC 球數增加！
DE Bälle hinzugefügt!
ES ¡Bolas añadidas!
FR Balles ajoutées !
RU Шары добавлены!
ID Bola ditambahkan!
MS Bola ditambah!
TH เพิ่มลูกบอลแล้ว!
AR تمت إضافة الكرات!
PT Bolas adicionadas!
TR Toplar eklendi!
IT Palline aggiunte!

Normal161  pre-level popup: the add-ball ad
EN Start with 50 extra balls!
KO 공 50개를 더 가지고 시작하세요!
JA ボール50個追加でスタート！
SC 开局额外获得50颗球！
TC 開局額外獲得50顆球！
DE Starte mit 50 Extra-Bällen!
ES ¡Empieza con 50 bolas extra!
FR Commencez avec 50 balles bonus !
RU Начните с 50 дополнительными шарами!
ID Mulai dengan 50 bola tambahan!
MS Mulakan dengan 50 bola tambahan!
TH เริ่มเล่นพร้อมลูกบอลเพิ่ม 50 ลูก!
AR ابدأ بـ 50 كرة إضافية!
PT Comece com 50 bolas extras!
TR 50 ekstra topla başla!
IT Inizia con 50 palline extra!

Normal162  pause popup: leave the level? (the button labelled Yes leaves)
EN Return to Home? Your progress in this level will be lost.
KO 홈으로 돌아가시겠습니까? 이번 레벨의 진행 상황은 사라집니다.
JA ホームに戻りますか？このレベルの進行状況は失われます。
SC 要返回主页吗？本关进度将会丢失。
TC 要返回主頁嗎？本關進度將會遺失。
DE Zurück zum Hauptmenü? Dein Fortschritt in diesem Level geht verloren.
ES ¿Volver al inicio? Perderás el progreso de este nivel.
FR Revenir à l'accueil ? Votre progression dans ce niveau sera perdue.
RU Вернуться на главную? Прогресс уровня будет потерян.
ID Kembali ke beranda? Progres di level ini akan hilang.
MS Kembali ke menu utama? Kemajuan tahap ini akan hilang.
TH กลับไปหน้าหลักไหม ความคืบหน้าในด่านนี้จะหายไป
AR هل تريد العودة إلى الرئيسية؟ سيضيع تقدمك في هذا المستوى.
PT Voltar ao início? Seu progresso neste nível será perdido.
TR Ana menüye dönmek istiyor musun? Bu seviyedeki ilerlemen kaybolacak.
IT Tornare alla home? I progressi del livello andranno persi.

Normal163  item shop: the ad entry (one item for an ad)
EN Watch an ad to get one for free.
KO 광고를 보면 하나를 무료로 받아요.
JA 広告を見ると1つ無料でもらえます。
SC 观看广告即可免费获得一个。
TC 觀看廣告即可免費獲得一個。
DE Sieh dir Werbung an und erhalte eins gratis.
ES Mira un anuncio y consigue uno gratis.
FR Regardez une pub pour en obtenir un gratuitement.
RU Посмотрите рекламу и получите один бесплатно.
ID Tonton iklan untuk mendapat satu gratis.
MS Tonton iklan untuk mendapat satu secara percuma.
TH ดูโฆษณาเพื่อรับฟรี 1 ชิ้น
AR شاهد إعلانًا لتحصل على واحدة مجانًا.
PT Veja um anúncio e ganhe um grátis.
TR Reklam izle, bir tane ücretsiz al.
IT Guarda un video e ottienine uno gratis.

Normal164  item shop: free item
EN Free Item
KO 무료 아이템
JA 無料アイテム
SC 免费道具
TC 免費道具
DE Gratis-Item
ES Objeto gratis
FR Objet gratuit
RU Бесплатный предмет
ID Item Gratis
MS Item Percuma
TH ไอเทมฟรี
AR أداة مجانية
PT Item grátis
TR Ücretsiz Eşya
IT Oggetto gratis

Normal165  item shop: the free item is used
EN Come back later for another free item.
KO 나중에 다시 오면 무료 아이템을 또 받을 수 있어요.
JA またあとで来ると無料アイテムがもらえます。
SC 稍后再来领取免费道具吧。
TC 稍後再來領取免費道具吧。
DE Schau später wieder vorbei für ein weiteres Gratis-Item.
ES Vuelve más tarde para otro objeto gratis.
FR Revenez plus tard pour un autre objet gratuit.
RU Возвращайтесь позже за новым бесплатным предметом.
ID Kembali lagi nanti untuk item gratis lainnya.
MS Kembali lagi nanti untuk item percuma yang lain.
TH กลับมาใหม่ภายหลังเพื่อรับไอเทมฟรีอีก
AR عد لاحقًا لتحصل على أداة مجانية أخرى.
PT Volte mais tarde para ganhar outro item grátis.
TR Başka bir ücretsiz eşya için sonra tekrar gel.
IT Torna più tardi per un altro oggetto gratis.

Normal166  result popup: level-clear bonus
EN Clear Bonus
KO 클리어 보너스
JA クリアボーナス
SC 过关奖励
TC 過關獎勵
DE Level-Bonus
ES Bono de nivel
FR Bonus de niveau
RU Бонус за уровни
ID Bonus Level
MS Bonus Tahap
TH โบนัสผ่านด่าน
AR علاوة الاجتياز
PT Bônus de nível
TR Seviye Bonusu
IT Bonus livello

Normal167  result popup: level-clear bonus explanation (every 5 first clears)
EN Clear 5 new levels to earn a bonus!
KO 새 레벨 5개를 클리어하면 보너스를 받아요!
JA 新しいレベルを5つクリアでボーナス！
SC 通过5个新关卡即可获得奖励！
TC 通過5個新關卡即可獲得獎勵！
DE Schließe 5 neue Level ab und erhalte einen Bonus!
ES ¡Supera 5 niveles nuevos y gana un bono!
FR Réussissez 5 nouveaux niveaux pour gagner un bonus !
RU Пройдите 5 новых уровней и получите бонус!
ID Selesaikan 5 level baru untuk mendapat bonus!
MS Lepasi 5 tahap baharu untuk mendapat bonus!
TH ผ่านด่านใหม่ 5 ด่านเพื่อรับโบนัส!
AR اجتز 5 مستويات جديدة لتربح علاوة!
PT Conclua 5 níveis novos e ganhe um bônus!
TR 5 yeni seviye geç, bonus kazan!
IT Supera 5 nuovi livelli per ottenere un bonus!

Normal168  result popup: the bonus can be claimed
EN Bonus Ready!
KO 보너스 받기 가능!
JA ボーナス受け取り可能！
SC 奖励可领取！
TC 獎勵可領取！
DE Bonus bereit!
ES ¡Bono listo!
FR Bonus disponible !
RU Бонус готов!
ID Bonus siap!
MS Bonus sedia!
TH รับโบนัสได้แล้ว!
AR العلاوة جاهزة!
PT Bônus disponível!
TR Bonus hazır!
IT Bonus pronto!

Normal169  result popup: best score beaten
EN New Record!
KO 신기록!
JA 新記録！
SC 新纪录！
TC 新紀錄！
DE Neuer Rekord!
ES ¡Nuevo récord!
FR Nouveau record !
RU Новый рекорд!
ID Rekor Baru!
MS Rekod Baharu!
TH สถิติใหม่!
AR رقم قياسي جديد!
PT Novo recorde!
TR Yeni Rekor!
IT Nuovo record!

Normal170  result popup: next level button
EN Next
KO 다음
JA 次へ
SC 下一关
TC 下一關
DE Weiter
ES Siguiente
FR Suivant
RU Далее
ID Lanjut
MS Seterusnya
TH ถัดไป
AR التالي
PT Próximo
TR Sonraki
IT Avanti

Normal171  result popup: next level
EN Next Level
KO 다음 레벨
JA 次のレベル
SC 进入下一关
TC 進入下一關
DE Nächstes Level
ES Siguiente nivel
FR Niveau suivant
RU Следующий уровень
ID Level Berikutnya
MS Tahap Seterusnya
TH ด่านถัดไป
AR المستوى التالي
PT Próximo nível
TR Sonraki Seviye
IT Livello successivo

Normal172  result popup: after a failure
EN Try again!
KO 다시 도전하세요!
JA もう一度挑戦しよう！
SC 再试一次吧！
TC 再試一次吧！
DE Versuch es noch mal!
ES ¡Inténtalo de nuevo!
FR Réessayez !
RU Попробуйте ещё раз!
ID Coba lagi!
MS Cuba lagi!
TH ลองอีกครั้ง!
AR حاول مرة أخرى!
PT Tente de novo!
TR Bir daha dene!
IT Ritenta!

Normal173  result popup: after a failure
EN So close!
KO 아까워요!
JA 惜しい！
SC 差一点！
TC 差一點！
DE Knapp daneben!
ES ¡Casi!
FR Presque !
RU Почти получилось!
ID Hampir saja!
MS Hampir berjaya!
TH เกือบแล้ว!
AR اقتربت كثيرًا!
PT Quase!
TR Az kaldı!
IT Quasi!

Normal174  result popup: three stars
EN Perfect!
KO 완벽해요!
JA パーフェクト！
SC 完美！
TC 完美！
DE Perfekt!
ES ¡Perfecto!
FR Parfait !
RU Идеально!
ID Sempurna!
MS Sempurna!
TH สมบูรณ์แบบ!
AR مثالي!
PT Perfeito!
TR Kusursuz!
IT Perfetto!

Normal175  result popup: praise
EN Well done!
KO 잘했어요!
JA よくできました！
SC 干得好！
TC 做得好！
DE Gut gemacht!
ES ¡Bien hecho!
FR Bien joué !
RU Молодец!
ID Bagus sekali!
MS Syabas!
TH ทำได้ดีมาก!
AR أحسنت!
PT Muito bem!
TR Aferin!
IT Ben fatto!

Normal176  result popup: title after a clear
EN Level Complete
KO 레벨 완료
JA レベルクリア
SC 关卡完成
TC 關卡完成
DE Level geschafft
ES Nivel completado
FR Niveau terminé
RU Уровень пройден
ID Level Selesai
MS Tahap Selesai
TH ผ่านด่านแล้ว
AR اكتمل المستوى
PT Nível concluído
TR Seviye Tamamlandı
IT Livello completato

Normal177  result popup: the last level was cleared
EN You cleared every level!
KO 모든 레벨을 클리어했어요!
JA すべてのレベルをクリアしました！
SC 你已通过所有关卡！
TC 你已通過所有關卡！
DE Du hast alle Level geschafft!
ES ¡Has superado todos los niveles!
FR Vous avez réussi tous les niveaux !
RU Вы прошли все уровни!
ID Kamu menyelesaikan semua level!
MS Anda telah melepasi semua tahap!
TH คุณผ่านครบทุกด่านแล้ว!
AR لقد اجتزت كل المستويات!
PT Você concluiu todos os níveis!
TR Tüm seviyeleri geçtin!
IT Hai superato tutti i livelli!

Normal178  result popup: after the last level
EN More levels coming soon!
KO 새로운 레벨이 곧 추가돼요!
JA 新しいレベルをお楽しみに！
SC 更多关卡即将推出！
TC 更多關卡即將推出！
DE Bald gibt es neue Level!
ES ¡Pronto habrá más niveles!
FR D'autres niveaux arrivent bientôt !
RU Скоро появятся новые уровни!
ID Level baru segera hadir!
MS Lebih banyak tahap akan datang!
TH ด่านใหม่กำลังจะมาเร็ว ๆ นี้!
AR المزيد من المستويات قريبًا!
PT Mais níveis em breve!
TR Yeni seviyeler çok yakında!
IT Nuovi livelli in arrivo!

Normal179  result popup: play-time rewards button
EN Play Time
KO 플레이 시간
JA プレイ時間
SC 游戏时长
TC 遊戲時長
DE Spielzeit
ES Tiempo de juego
FR Temps de jeu
RU Время игры
ID Waktu Bermain
MS Masa Bermain
TH เวลาเล่น
AR وقت اللعب
PT Tempo de jogo
TR Oyun Süresi
IT Tempo di gioco

Normal180  play-time popup: explanation
EN Earn gems just by playing!
KO 플레이만 해도 보석을 받아요!
JA 遊ぶだけでジェムがもらえる！
SC 玩游戏就能赚宝石！
TC 玩遊戲就能賺寶石！
DE Verdiene Edelsteine einfach durchs Spielen!
ES ¡Gana gemas solo por jugar!
FR Gagnez des gemmes rien qu'en jouant !
RU Получайте кристаллы просто за игру!
ID Dapatkan permata hanya dengan bermain!
MS Dapatkan permata hanya dengan bermain!
TH แค่เล่นก็ได้เพชร!
AR اربح الجواهر بمجرد اللعب!
PT Ganhe gemas só por jogar!
TR Sadece oynayarak mücevher kazan!
IT Guadagna gemme solo giocando!

Normal181  play-time popup: minutes
EN min
KO 분
JA 分
SC 分钟
TC 分鐘
DE Min.
ES min
FR min
RU мин
ID mnt
MS min
TH นาที
AR دقيقة
PT min
TR dk
IT min

Normal182  play-time popup: a row can be claimed
EN Ready!
KO 수령 가능!
JA 受け取れます！
SC 可领取！
TC 可領取！
DE Bereit!
ES ¡Listo!
FR Disponible !
RU Доступно!
ID Siap!
MS Sedia!
TH พร้อมรับ!
AR جاهزة!
PT Pronto!
TR Hazır!
IT Pronto!

Normal183  reward features: already claimed
EN Claimed
KO 수령 완료
JA 受け取り済み
SC 已领取
TC 已領取
DE Abgeholt
ES Reclamado
FR Récupéré
RU Получено
ID Sudah diklaim
MS Sudah dituntut
TH รับแล้ว
AR تم الاستلام
PT Resgatado
TR Alındı
IT Riscattato

Normal184  play-time popup: a row not reached yet
EN Keep playing to unlock.
KO 계속 플레이하면 열려요.
JA プレイを続けると解放されます。
SC 继续游戏即可解锁。
TC 繼續遊戲即可解鎖。
DE Spiel weiter, um es freizuschalten.
ES Sigue jugando para desbloquearlo.
FR Continuez à jouer pour le débloquer.
RU Играйте дальше, чтобы открыть.
ID Terus bermain untuk membukanya.
MS Teruskan bermain untuk membukanya.
TH เล่นต่อไปเพื่อปลดล็อก
AR واصل اللعب لفتحها.
PT Continue jogando para desbloquear.
TR Açmak için oynamaya devam et.
IT Continua a giocare per sbloccarlo.

Normal185  daily features: reset note
EN Resets every day.
KO 매일 초기화돼요.
JA 毎日リセットされます。
SC 每日重置。
TC 每日重置。
DE Wird täglich zurückgesetzt.
ES Se reinicia cada día.
FR Réinitialisé chaque jour.
RU Обновляется каждый день.
ID Diatur ulang setiap hari.
MS Ditetapkan semula setiap hari.
TH รีเซ็ตทุกวัน
AR تتم إعادة التعيين يوميًا.
PT Reinicia todos os dias.
TR Her gün sıfırlanır.
IT Si azzera ogni giorno.

Normal186  play-time popup: title
EN Play Time Reward
KO 플레이 시간 보상
JA プレイ時間報酬
SC 时长奖励
TC 時長獎勵
DE Spielzeit-Belohnung
ES Recompensa por tiempo
FR Récompense de temps de jeu
RU Награда за время игры
ID Hadiah Waktu Bermain
MS Ganjaran Masa Bermain
TH รางวัลเวลาเล่น
AR مكافأة وقت اللعب
PT Recompensa de tempo
TR Oyun Süresi Ödülü
IT Ricompensa tempo di gioco

Normal187  play-time popup: hint
EN Tap a ready reward to claim it.
KO 준비된 보상을 터치해서 받으세요.
JA 受け取れる報酬をタップしよう。
SC 点击可领取的奖励即可领取。
TC 點擊可領取的獎勵即可領取。
DE Tippe auf eine fertige Belohnung, um sie abzuholen.
ES Toca una recompensa lista para reclamarla.
FR Touchez une récompense disponible pour la récupérer.
RU Нажмите на доступную награду, чтобы забрать её.
ID Ketuk hadiah yang siap untuk mengklaimnya.
MS Ketik ganjaran yang sedia untuk menuntutnya.
TH แตะรางวัลที่พร้อมเพื่อรับ
AR انقر على مكافأة جاهزة لاستلامها.
PT Toque em uma recompensa pronta para resgatá-la.
TR Almak için hazır bir ödüle dokun.
IT Tocca una ricompensa pronta per riscattarla.

Normal188  result popup and lobby: leaderboard button
EN Ranking
KO 랭킹
JA ランキング
SC 排行榜
TC 排行榜
DE Rangliste
ES Clasificación
FR Classement
RU Рейтинг
ID Peringkat
MS Kedudukan
TH อันดับ
AR الترتيب
PT Ranking
TR Sıralama
IT Classifica

Normal189  game services: leaderboard
EN Leaderboard
KO 리더보드
JA リーダーボード
SC 排名榜
TC 排名榜
DE Bestenliste
ES Tabla de líderes
FR Tableau des scores
RU Таблица лидеров
ID Papan Peringkat
MS Papan Pendahulu
TH กระดานผู้นำ
AR لوحة المتصدرين
PT Placar de líderes
TR Liderlik Tablosu
IT Classifica generale

Normal190  game services: achievements
EN Achievements
KO 업적
JA 実績
SC 成就
TC 成就
DE Erfolge
ES Logros
FR Succès
RU Достижения
ID Pencapaian
MS Pencapaian
TH ความสำเร็จ
AR الإنجازات
PT Conquistas
TR Başarımlar
IT Obiettivi

Normal191  game services: own rank
EN My Rank
KO 내 순위
JA 自分の順位
SC 我的排名
TC 我的排名
DE Mein Rang
ES Mi posición
FR Mon rang
RU Моё место
ID Peringkatku
MS Kedudukan Saya
TH อันดับของฉัน
AR ترتيبي
PT Minha posição
TR Sıram
IT La mia posizione

Normal192  game services: sign-in hint
EN Sign in to see the ranking.
KO 로그인하면 랭킹을 볼 수 있어요.
JA サインインするとランキングを見られます。
SC 登录后即可查看排行榜。
TC 登入後即可查看排行榜。
DE Melde dich an, um die Rangliste zu sehen.
ES Inicia sesión para ver la clasificación.
FR Connectez-vous pour voir le classement.
RU Войдите, чтобы увидеть рейтинг.
ID Masuk untuk melihat peringkat.
MS Log masuk untuk melihat kedudukan.
TH ลงชื่อเข้าใช้เพื่อดูอันดับ
AR سجّل الدخول لرؤية الترتيب.
PT Entre para ver o ranking.
TR Sıralamayı görmek için giriş yap.
IT Accedi per vedere la classifica.

Normal193  game services: an achievement was earned
EN Achievement Unlocked!
KO 업적 달성!
JA 実績解除！
SC 成就达成！
TC 成就達成！
DE Erfolg freigeschaltet!
ES ¡Logro desbloqueado!
FR Succès débloqué !
RU Достижение получено!
ID Pencapaian terbuka!
MS Pencapaian dibuka!
TH ปลดล็อกความสำเร็จ!
AR تم تحقيق إنجاز!
PT Conquista desbloqueada!
TR Başarım kazanıldı!
IT Obiettivo sbloccato!

Normal194  game services: top players
EN Top Players
KO 최고 플레이어
JA トッププレイヤー
SC 顶尖玩家
TC 頂尖玩家
DE Top-Spieler
ES Mejores jugadores
FR Meilleurs joueurs
RU Лучшие игроки
ID Pemain Teratas
MS Pemain Terbaik
TH ผู้เล่นอันดับต้น
AR أفضل اللاعبين
PT Melhores jogadores
TR En İyi Oyuncular
IT Migliori giocatori

Normal195  game services: leaderboard hint
EN Compete with players around the world!
KO 전 세계 플레이어와 겨뤄 보세요!
JA 世界中のプレイヤーと競おう！
SC 与全世界的玩家一较高下！
TC 與全世界的玩家一較高下！
DE Miss dich mit Spielern aus aller Welt!
ES ¡Compite con jugadores de todo el mundo!
FR Affrontez des joueurs du monde entier !
RU Соревнуйтесь с игроками со всего мира!
ID Bersaing dengan pemain di seluruh dunia!
MS Bersaing dengan pemain di seluruh dunia!
TH แข่งกับผู้เล่นทั่วโลก!
AR نافس لاعبين من جميع أنحاء العالم!
PT Dispute com jogadores do mundo todo!
TR Dünyanın dört bir yanındaki oyuncularla yarış!
IT Sfida giocatori di tutto il mondo!

Normal196  notice when no rewarded ad is loaded
EN No ads available right now.\nPlease try again later.
KO 지금은 볼 수 있는 광고가 없어요.\n잠시 후 다시 시도해 주세요.
JA 現在、視聴できる広告がありません。\nしばらくしてからお試しください。
SC 暂时没有可观看的广告。\n请稍后再试。
TC 目前沒有可觀看的廣告。\n請稍後再試。
DE Gerade ist keine Werbung verfügbar.\nBitte versuche es später noch einmal.
ES No hay anuncios disponibles ahora.\nInténtalo más tarde.
FR Aucune pub disponible pour le moment.\nVeuillez réessayer plus tard.
RU Сейчас нет доступной рекламы.\nПопробуйте позже.
ID Iklan belum tersedia saat ini.\nSilakan coba lagi nanti.
MS Tiada iklan buat masa ini.\nSila cuba lagi nanti.
TH ขณะนี้ไม่มีโฆษณาให้ดู\nโปรดลองอีกครั้งภายหลัง
AR لا توجد إعلانات متاحة الآن.\nيُرجى المحاولة لاحقًا.
PT Nenhum anúncio disponível no momento.\nTente novamente mais tarde.
TR Şu anda reklam yok.\nLütfen daha sonra tekrar dene.
IT Nessun video disponibile al momento.\nRiprova più tardi.

Normal197  daily bonus popup: title
EN Daily Bonus
KO 일일 보너스
JA デイリーボーナス
SC 每日奖励
TC 每日獎勵
DE Tagesbonus
ES Bono diario
FR Bonus quotidien
RU Ежедневный бонус
ID Bonus Harian
MS Bonus Harian
TH โบนัสรายวัน
AR العلاوة اليومية
PT Bônus diário
TR Günlük Bonus
IT Bonus giornaliero

Normal198  daily bonus popup: explanation
EN Come back every day for gems!
KO 매일 접속하고 보석을 받으세요!
JA 毎日遊んでジェムをもらおう！
SC 每天上线领取宝石！
TC 每天上線領取寶石！
DE Schau jeden Tag vorbei und hol dir Edelsteine!
ES ¡Vuelve cada día y consigue gemas!
FR Revenez chaque jour pour gagner des gemmes !
RU Заходите каждый день за кристаллами!
ID Main setiap hari untuk dapat permata!
MS Main setiap hari untuk dapatkan permata!
TH เข้าเกมทุกวันเพื่อรับเพชร!
AR عد كل يوم لتحصل على الجواهر!
PT Volte todo dia e ganhe gemas!
TR Her gün gel, mücevher kazan!
IT Torna ogni giorno per ricevere gemme!

Normal199  daily bonus popup: today's card
EN Today
KO 오늘
JA 今日
SC 今天
TC 今天
DE Heute
ES Hoy
FR Aujourd'hui
RU Сегодня
ID Hari ini
MS Hari ini
TH วันนี้
AR اليوم
PT Hoje
TR Bugün
IT Oggi

Normal200  daily bonus popup: the last card of the cycle
EN Last Day
KO 마지막 날
JA 最終日
SC 最后一天
TC 最後一天
DE Letzter Tag
ES Último día
FR Dernier jour
RU Последний день
ID Hari Terakhir
MS Hari Terakhir
TH วันสุดท้าย
AR اليوم الأخير
PT Último dia
TR Son Gün
IT Ultimo giorno

Normal201  daily bonus popup: a missed day pauses the cycle
EN Missed a day? Pick up where you left off.
KO 하루를 놓쳐도 이어서 받을 수 있어요.
JA 1日休んでも続きから受け取れます。
SC 错过一天也能接着领取。
TC 錯過一天也能接著領取。
DE Einen Tag verpasst? Es geht einfach weiter.
ES ¿Te perdiste un día? Sigue donde lo dejaste.
FR Un jour manqué ? Reprenez où vous en étiez.
RU Пропустили день? Продолжайте с того же места.
ID Terlewat sehari? Lanjutkan dari yang terakhir.
MS Terlepas sehari? Sambung dari yang terakhir.
TH พลาดไปหนึ่งวันก็รับต่อได้
AR فاتك يوم؟ تابع من حيث توقفت.
PT Perdeu um dia? Continue de onde parou.
TR Bir günü mü kaçırdın? Kaldığın yerden devam et.
IT Hai saltato un giorno? Riprendi da dove eri rimasto.

Normal202  daily features: done for today
EN See you tomorrow!
KO 내일 또 만나요!
JA また明日！
SC 明天见！
TC 明天見！
DE Bis morgen!
ES ¡Hasta mañana!
FR À demain !
RU До завтра!
ID Sampai jumpa besok!
MS Jumpa lagi esok!
TH พบกันพรุ่งนี้!
AR نراك غدًا!
PT Até amanhã!
TR Yarın görüşürüz!
IT A domani!

Normal203  daily free popup: title
EN Daily Gifts
KO 일일 선물
JA デイリーギフト
SC 每日礼物
TC 每日禮物
DE Tagesgeschenke
ES Regalos diarios
FR Cadeaux du jour
RU Ежедневные подарки
ID Kado Harian
MS Hadiah Harian
TH ของขวัญรายวัน
AR الهدايا اليومية
PT Presentes diários
TR Günlük Hediyeler
IT Regali giornalieri

Normal204  daily free popup: explanation
EN Watch an ad to open each gift.
KO 광고를 보고 선물을 하나씩 열어 보세요.
JA 広告を見てギフトを1つずつ開けよう。
SC 观看广告即可逐个打开礼物。
TC 觀看廣告即可逐個打開禮物。
DE Sieh dir Werbung an, um jedes Geschenk zu öffnen.
ES Mira un anuncio para abrir cada regalo.
FR Regardez une pub pour ouvrir chaque cadeau.
RU Смотрите рекламу, чтобы открыть каждый подарок.
ID Tonton iklan untuk membuka setiap kado.
MS Tonton iklan untuk membuka setiap hadiah.
TH ดูโฆษณาเพื่อเปิดของขวัญทีละชิ้น
AR شاهد إعلانًا لفتح كل هدية.
PT Veja um anúncio para abrir cada presente.
TR Her hediyeyi açmak için reklam izle.
IT Guarda un video per aprire ogni regalo.

Normal205  daily free popup: total of the steps
EN Total
KO 합계
JA 合計
SC 总计
TC 總計
DE Gesamt
ES Total
FR Total
RU Всего
ID Total
MS Jumlah
TH รวม
AR المجموع
PT Total
TR Toplam
IT Totale

Normal206  daily free popup: every step claimed
EN All gifts collected for today!
KO 오늘의 선물을 모두 받았어요!
JA 今日のギフトはすべて受け取りました！
SC 今天的礼物已全部领取！
TC 今天的禮物已全部領取！
DE Alle Geschenke für heute abgeholt!
ES ¡Ya reclamaste todos los regalos de hoy!
FR Tous les cadeaux du jour sont récupérés !
RU Все подарки на сегодня получены!
ID Semua kado hari ini sudah diklaim!
MS Semua hadiah hari ini sudah dituntut!
TH รับของขวัญของวันนี้ครบแล้ว!
AR لقد استلمت كل هدايا اليوم!
PT Todos os presentes de hoje resgatados!
TR Bugünün tüm hediyeleri alındı!
IT Hai riscattato tutti i regali di oggi!

Normal207  gem hub: title
EN Get Gems
KO 보석 얻기
JA ジェムを獲得
SC 获取宝石
TC 獲取寶石
DE Edelsteine holen
ES Conseguir gemas
FR Obtenir des gemmes
RU Получить кристаллы
ID Dapatkan Permata
MS Dapatkan Permata
TH รับเพชร
AR احصل على جواهر
PT Ganhar gemas
TR Mücevher Kazan
IT Ottieni gemme

Normal208  gem hub: explanation
EN More ways to earn gems!
KO 보석을 얻는 다양한 방법!
JA ジェムを集める方法がいっぱい！
SC 更多赚取宝石的方法！
TC 更多賺取寶石的方法！
DE Noch mehr Wege zu Edelsteinen!
ES ¡Más formas de ganar gemas!
FR Plus de façons de gagner des gemmes !
RU Больше способов получить кристаллы!
ID Lebih banyak cara dapat permata!
MS Lebih banyak cara dapatkan permata!
TH วิธีรับเพชรเพิ่มเติม!
AR طرق أكثر لربح الجواهر!
PT Mais jeitos de ganhar gemas!
TR Mücevher kazanmanın daha fazla yolu!
IT Altri modi per ottenere gemme!

Normal209  lucky wheel popup: title
EN Lucky Wheel
KO 행운의 룰렛
JA ラッキールーレット
SC 幸运转盘
TC 幸運轉盤
DE Bonusrad
ES Ruleta afortunada
FR Roue porte-bonheur
RU Колесо удачи
ID Roda Keberuntungan
MS Roda Bertuah
TH วงล้อนำโชค
AR عجلة الحظ
PT Roleta premiada
TR Şans Çarkı
IT Ruota fortunata

Normal210  lucky wheel popup: spin
EN Spin
KO 돌리기
JA 回す
SC 转动
TC 轉動
DE Drehen
ES Girar
FR Tourner
RU Крутить
ID Putar
MS Putar
TH หมุน
AR تدوير
PT Girar
TR Çevir
IT Gira

Normal211  lucky wheel popup: the free spin
EN Free Spin
KO 무료 돌리기
JA 無料で回す
SC 免费转动
TC 免費轉動
DE Gratis drehen
ES Giro gratis
FR Tour gratuit
RU Бесплатное вращение
ID Putar Gratis
MS Putar Percuma
TH หมุนฟรี
AR تدوير مجاني
PT Giro grátis
TR Ücretsiz Çevir
IT Giro gratis

Normal212  lucky wheel popup: the ad spin
EN Spin Again
KO 한 번 더 돌리기
JA もう一回回す
SC 再转一次
TC 再轉一次
DE Nochmal drehen
ES Girar otra vez
FR Tourner encore
RU Крутить ещё
ID Putar Lagi
MS Putar Lagi
TH หมุนอีกครั้ง
AR تدوير مرة أخرى
PT Girar de novo
TR Tekrar Çevir
IT Gira ancora

Normal213  lucky wheel popup: both spins used
EN No spins left today.
KO 오늘은 더 돌릴 수 없어요.
JA 今日はもう回せません。
SC 今天的次数已用完。
TC 今天的次數已用完。
DE Heute keine Drehungen mehr.
ES No te quedan giros hoy.
FR Plus de tours aujourd'hui.
RU На сегодня вращений больше нет.
ID Tidak ada putaran tersisa hari ini.
MS Tiada putaran lagi hari ini.
TH วันนี้หมุนครบแล้ว
AR لا توجد دورات متبقية اليوم.
PT Sem giros restantes hoje.
TR Bugün çevirme hakkın kalmadı.
IT Nessun giro rimasto oggi.

Normal214  lucky wheel popup: explanation
EN Spin for free once a day!
KO 하루 한 번 무료로 돌려 보세요!
JA 1日1回無料で回せる！
SC 每天可免费转动一次！
TC 每天可免費轉動一次！
DE Einmal am Tag gratis drehen!
ES ¡Gira gratis una vez al día!
FR Tournez gratuitement une fois par jour !
RU Крутите бесплатно раз в день!
ID Putar gratis sekali sehari!
MS Putar percuma sekali sehari!
TH หมุนฟรีวันละครั้ง!
AR دوّر مجانًا مرة يوميًا!
PT Gire grátis uma vez por dia!
TR Günde bir kez ücretsiz çevir!
IT Gira gratis una volta al giorno!

Normal215  lucky wheel popup: the top prize
EN Jackpot!
KO 대박!
JA 大当たり！
SC 大奖！
TC 大獎！
DE Hauptgewinn!
ES ¡Premio gordo!
FR Jackpot !
RU Джекпот!
ID Jackpot!
MS Jackpot!
TH แจ็กพอต!
AR الجائزة الكبرى!
PT Prêmio máximo!
TR Büyük ikramiye!
IT Jackpot!

Normal216  treasure house popup: title
EN Treasure House
KO 보물 창고
JA 宝物庫
SC 宝藏屋
TC 寶藏屋
DE Schatzhaus
ES Casa del tesoro
FR Maison au trésor
RU Сокровищница
ID Rumah Harta
MS Rumah Harta
TH บ้านสมบัติ
AR بيت الكنز
PT Casa do tesouro
TR Hazine Evi
IT Casa del tesoro

Normal217  treasure house popup: explanation
EN Claim the rewards in order.
KO 보상을 순서대로 받으세요.
JA 報酬は順番に受け取れます。
SC 请按顺序领取奖励。
TC 請按順序領取獎勵。
DE Hol die Belohnungen der Reihe nach ab.
ES Reclama las recompensas en orden.
FR Récupérez les récompenses dans l'ordre.
RU Забирайте награды по порядку.
ID Klaim hadiah secara berurutan.
MS Tuntut ganjaran mengikut turutan.
TH รับรางวัลตามลำดับ
AR استلم المكافآت بالترتيب.
PT Resgate as recompensas em ordem.
TR Ödülleri sırayla al.
IT Riscatta le ricompense in ordine.

Normal218  treasure house popup: open the current step
EN Open
KO 열기
JA 開ける
SC 打开
TC 打開
DE Öffnen
ES Abrir
FR Ouvrir
RU Открыть
ID Buka
MS Buka
TH เปิด
AR فتح
PT Abrir
TR Aç
IT Apri

Normal219  treasure house popup: a step already taken
EN Taken
KO 획득 완료
JA 獲得済み
SC 已获得
TC 已獲得
DE Erhalten
ES Obtenido
FR Obtenu
RU Получено
ID Sudah diambil
MS Sudah diambil
TH ได้รับแล้ว
AR تم الحصول عليها
PT Obtido
TR Alındı
IT Ottenuto

Normal220  treasure house popup: the row renews daily
EN New treasures every day!
KO 매일 새로운 보물이 기다려요!
JA 毎日新しいお宝が登場！
SC 每天都有新宝藏！
TC 每天都有新寶藏！
DE Jeden Tag neue Schätze!
ES ¡Tesoros nuevos cada día!
FR De nouveaux trésors chaque jour !
RU Новые сокровища каждый день!
ID Harta baru setiap hari!
MS Harta baharu setiap hari!
TH สมบัติใหม่ทุกวัน!
AR كنوز جديدة كل يوم!
PT Novos tesouros todo dia!
TR Her gün yeni hazineler!
IT Nuovi tesori ogni giorno!

Normal221  lobby: pass button
EN Pass
KO 패스
JA パス
SC 通行证
TC 通行證
DE Pass
ES Pase
FR Passe
RU Пропуск
ID Pass
MS Pas
TH พาส
AR التذكرة
PT Passe
TR Pass
IT Pass

Normal222  pass popup: free track
EN Free Rewards
KO 무료 보상
JA 無料報酬
SC 免费奖励
TC 免費獎勵
DE Gratis-Belohnungen
ES Recompensas gratis
FR Récompenses gratuites
RU Бесплатные награды
ID Hadiah Gratis
MS Ganjaran Percuma
TH รางวัลฟรี
AR مكافآت مجانية
PT Recompensas grátis
TR Ücretsiz Ödüller
IT Ricompense gratis

Normal223  pass popup: premium track
EN Premium Rewards
KO 프리미엄 보상
JA プレミアム報酬
SC 高级奖励
TC 高級獎勵
DE Premium-Belohnungen
ES Recompensas prémium
FR Récompenses premium
RU Премиум-награды
ID Hadiah Premium
MS Ganjaran Premium
TH รางวัลพรีเมียม
AR مكافآت مميزة
PT Recompensas premium
TR Premium Ödüller
IT Ricompense premium

Normal224  pass popup: explanation
EN Clear levels to earn rewards.
KO 레벨을 클리어하고 보상을 받으세요.
JA レベルをクリアして報酬をもらおう。
SC 通过关卡即可获得奖励。
TC 通過關卡即可獲得獎勵。
DE Schließe Level ab, um Belohnungen zu verdienen.
ES Supera niveles para ganar recompensas.
FR Réussissez des niveaux pour gagner des récompenses.
RU Проходите уровни и получайте награды.
ID Selesaikan level untuk mendapat hadiah.
MS Lepasi tahap untuk mendapat ganjaran.
TH ผ่านด่านเพื่อรับรางวัล
AR اجتز المستويات لتربح المكافآت.
PT Conclua níveis para ganhar recompensas.
TR Ödül kazanmak için seviyeleri geç.
IT Supera i livelli per ottenere ricompense.

Normal225  pass popup: a step not reached yet
EN Not reached yet
KO 아직 도달하지 않았어요
JA まだ到達していません
SC 尚未达到
TC 尚未達到
DE Noch nicht erreicht
ES Aún no alcanzado
FR Pas encore atteint
RU Ещё не достигнуто
ID Belum tercapai
MS Belum dicapai
TH ยังไปไม่ถึง
AR لم تصل بعد
PT Ainda não alcançado
TR Henüz ulaşılmadı
IT Non ancora raggiunto

Normal226  pass popup: title
EN Reward Pass
KO 보상 패스
JA 報酬パス
SC 奖励通行证
TC 獎勵通行證
DE Belohnungspass
ES Pase de recompensas
FR Passe de récompenses
RU Пропуск наград
ID Pass Hadiah
MS Pas Ganjaran
TH พาสรางวัล
AR تذكرة المكافآت
PT Passe de recompensas
TR Ödül Pass'i
IT Pass ricompense

Normal227  coin bank popup: title
EN Coin Bank
KO 코인 저금통
JA コイン貯金箱
SC 金币存钱罐
TC 金幣存錢筒
DE Sparschwein
ES Hucha
FR Tirelire
RU Копилка
ID Celengan
MS Tabung
TH กระปุกออมสิน
AR الحصالة
PT Cofrinho
TR Kumbara
IT Salvadanaio

Normal228  coin bank popup: open button
EN Open Bank
KO 저금통 열기
JA 貯金箱を開ける
SC 打开存钱罐
TC 打開存錢筒
DE Sparschwein öffnen
ES Abrir hucha
FR Ouvrir la tirelire
RU Открыть копилку
ID Buka Celengan
MS Buka Tabung
TH เปิดกระปุก
AR افتح الحصالة
PT Abrir cofrinho
TR Kumbarayı Aç
IT Apri salvadanaio

Normal229  coin bank popup: coins
EN Coins
KO 코인
JA コイン
SC 金币
TC 金幣
DE Münzen
ES Monedas
FR Pièces
RU Монеты
ID Koin
MS Syiling
TH เหรียญ
AR العملات
PT Moedas
TR Jetonlar
IT Monete

Normal230  coin bank information: where coins come from (5 a new star)
EN Earn 5 coins for every new star.
KO 새로운 별 하나마다 코인 5개를 받아요.
JA 新しいスター1つにつきコイン5枚！
SC 每获得一颗新星星，就能得到5枚金币。
TC 每獲得一顆新星星，就能得到5枚金幣。
DE Für jeden neuen Stern gibt es 5 Münzen.
ES Gana 5 monedas por cada estrella nueva.
FR Gagnez 5 pièces pour chaque nouvelle étoile.
RU 5 монет за каждую новую звезду.
ID Dapatkan 5 koin untuk setiap bintang baru.
MS Dapatkan 5 syiling bagi setiap bintang baharu.
TH รับ 5 เหรียญทุกครั้งที่ได้ดาวดวงใหม่
AR اربح 5 عملات مقابل كل نجمة جديدة.
PT Ganhe 5 moedas por estrela nova.
TR Her yeni yıldız için 5 jeton kazan.
IT Guadagna 5 monete per ogni nuova stella.

Normal231  coin bank information: what opening does
EN Open the bank to turn your coins into gems.
KO 저금통을 열면 코인이 보석으로 바뀌어요.
JA 貯金箱を開けるとコインがジェムに変わります。
SC 打开存钱罐，金币就会变成宝石。
TC 打開存錢筒，金幣就會變成寶石。
DE Öffne das Sparschwein, um Münzen in Edelsteine zu tauschen.
ES Abre la hucha para cambiar tus monedas por gemas.
FR Ouvrez la tirelire pour changer vos pièces en gemmes.
RU Откройте копилку, чтобы обменять монеты на кристаллы.
ID Buka celengan untuk menukar koin menjadi permata.
MS Buka tabung untuk menukar syiling kepada permata.
TH เปิดกระปุกเพื่อแลกเหรียญเป็นเพชร
AR افتح الحصالة لتحويل عملاتك إلى جواهر.
PT Abra o cofrinho para trocar moedas por gemas.
TR Jetonlarını mücevhere çevirmek için kumbarayı aç.
IT Apri il salvadanaio per trasformare le monete in gemme.

Normal232  coin bank popup: full
EN The bank is full!
KO 저금통이 가득 찼어요!
JA 貯金箱がいっぱいです！
SC 存钱罐已满！
TC 存錢筒已滿！
DE Das Sparschwein ist voll!
ES ¡La hucha está llena!
FR La tirelire est pleine !
RU Копилка заполнена!
ID Celengan sudah penuh!
MS Tabung sudah penuh!
TH กระปุกเต็มแล้ว!
AR الحصالة ممتلئة!
PT O cofrinho está cheio!
TR Kumbara doldu!
IT Il salvadanaio è pieno!

Normal233  coin bank popup: a full bank empties after a day
EN Open it within a day, or the coins will be lost.
KO 하루 안에 열지 않으면 코인이 사라져요.
JA 1日以内に開けないとコインが消えてしまいます。
SC 请在一天内打开，否则金币会消失。
TC 請在一天內打開，否則金幣會消失。
DE Öffne es innerhalb eines Tages, sonst sind die Münzen weg.
ES Ábrela en un día o perderás las monedas.
FR Ouvrez-la sous 24 heures, sinon les pièces seront perdues.
RU Откройте её в течение дня, иначе монеты пропадут.
ID Buka dalam sehari, atau koinnya akan hilang.
MS Buka dalam masa sehari, jika tidak syiling akan hilang.
TH เปิดภายในหนึ่งวัน ไม่งั้นเหรียญจะหายไป
AR افتحها خلال يوم وإلا ستضيع العملات.
PT Abra em até um dia, ou as moedas serão perdidas.
TR Bir gün içinde aç, yoksa jetonlar kaybolur.
IT Aprilo entro un giorno o perderai le monete.

Normal234  coin bank popup: the bank moved up a level
EN Bank Level Up!
KO 저금통 레벨 업!
JA 貯金箱レベルアップ！
SC 存钱罐升级！
TC 存錢筒升級！
DE Sparschwein-Level erhöht!
ES ¡La hucha sube de nivel!
FR La tirelire monte de niveau !
RU Копилка улучшена!
ID Level celengan naik!
MS Tahap tabung naik!
TH กระปุกเลเวลอัป!
AR ارتقت الحصالة مستوى!
PT O cofrinho subiu de nível!
TR Kumbara seviye atladı!
IT Il salvadanaio sale di livello!

Normal235  coin bank popup: below the opening mark
EN Not enough coins yet.
KO 아직 코인이 부족해요.
JA まだコインが足りません。
SC 金币还不够。
TC 金幣還不夠。
DE Noch nicht genug Münzen.
ES Aún no tienes suficientes monedas.
FR Pas encore assez de pièces.
RU Пока недостаточно монет.
ID Koin belum cukup.
MS Syiling belum mencukupi.
TH เหรียญยังไม่พอ
AR لا توجد عملات كافية بعد.
PT Moedas insuficientes por enquanto.
TR Henüz yeterli jeton yok.
IT Non hai ancora abbastanza monete.

Normal236  coin bank popup: information button
EN How It Works
KO 이용 방법
JA 遊び方
SC 玩法说明
TC 玩法說明
DE So funktioniert's
ES Cómo funciona
FR Comment ça marche
RU Как это работает
ID Cara Kerja
MS Cara Ia Berfungsi
TH วิธีการทำงาน
AR كيف تعمل
PT Como funciona
TR Nasıl Çalışır
IT Come funziona

Normal237  consent screen: terms of use
EN Terms of Use
KO 이용약관
JA 利用規約
SC 使用条款
TC 使用條款
DE Nutzungsbedingungen
ES Términos de uso
FR Conditions d'utilisation
RU Условия использования
ID Ketentuan Penggunaan
MS Terma Penggunaan
TH ข้อกำหนดการใช้งาน
AR شروط الاستخدام
PT Termos de uso
TR Kullanım Koşulları
IT Termini di utilizzo

Normal238  consent screen: privacy policy
EN Privacy Policy
KO 개인정보 처리방침
JA プライバシーポリシー
SC 隐私政策
TC 隱私權政策
DE Datenschutzerklärung
ES Política de privacidad
FR Politique de confidentialité
RU Политика конфиденциальности
ID Kebijakan Privasi
MS Dasar Privasi
TH นโยบายความเป็นส่วนตัว
AR سياسة الخصوصية
PT Política de privacidade
TR Gizlilik Politikası
IT Informativa sulla privacy

Normal239  consent screen: terms check box
EN I agree to the Terms of Use.
KO 이용약관에 동의합니다.
JA 利用規約に同意します。
SC 我同意使用条款。
TC 我同意使用條款。
DE Ich stimme den Nutzungsbedingungen zu.
ES Acepto los términos de uso.
FR J'accepte les conditions d'utilisation.
RU Я принимаю условия использования.
ID Saya setuju dengan Ketentuan Penggunaan.
MS Saya bersetuju dengan Terma Penggunaan.
TH ฉันยอมรับข้อกำหนดการใช้งาน
AR أوافق على شروط الاستخدام.
PT Aceito os termos de uso.
TR Kullanım Koşulları'nı kabul ediyorum.
IT Accetto i termini di utilizzo.

Normal240  consent screen: personal information check box
EN I agree to the collection of personal information.
KO 개인정보 수집 및 이용에 동의합니다.
JA 個人情報の収集に同意します。
SC 我同意收集个人信息。
TC 我同意蒐集個人資料。
DE Ich stimme der Erhebung personenbezogener Daten zu.
ES Acepto la recopilación de datos personales.
FR J'accepte la collecte de mes données personnelles.
RU Я даю согласие на сбор персональных данных.
ID Saya setuju dengan pengumpulan data pribadi.
MS Saya bersetuju dengan pengumpulan maklumat peribadi.
TH ฉันยินยอมให้เก็บรวบรวมข้อมูลส่วนบุคคล
AR أوافق على جمع المعلومات الشخصية.
PT Aceito a coleta de dados pessoais.
TR Kişisel bilgilerimin toplanmasını kabul ediyorum.
IT Acconsento alla raccolta dei dati personali.

Normal241  consent screen: tick both
EN Agree to All
KO 모두 동의
JA すべてに同意
SC 全部同意
TC 全部同意
DE Allem zustimmen
ES Aceptar todo
FR Tout accepter
RU Принять все
ID Setujui Semua
MS Setuju Semua
TH ยอมรับทั้งหมด
AR الموافقة على الكل
PT Aceitar tudo
TR Tümünü Kabul Et
IT Accetta tutto

Normal242  consent screen: welcome panel
EN Welcome!
KO 환영합니다!
JA ようこそ！
SC 欢迎！
TC 歡迎！
DE Willkommen!
ES ¡Te damos la bienvenida!
FR Bienvenue !
RU Добро пожаловать!
ID Selamat datang!
MS Selamat datang!
TH ยินดีต้อนรับ!
AR أهلًا بك!
PT Boas-vindas!
TR Hoş geldin!
IT Ti diamo il benvenuto!

Normal243  consent screen: explanation
EN Please read and accept the terms to continue.
KO 계속하려면 약관을 읽고 동의해 주세요.
JA 続けるには規約を読んで同意してください。
SC 请阅读并同意条款后继续。
TC 請閱讀並同意條款後繼續。
DE Bitte lies die Bedingungen und stimme zu, um fortzufahren.
ES Lee y acepta los términos para continuar.
FR Veuillez lire et accepter les conditions pour continuer.
RU Прочитайте и примите условия, чтобы продолжить.
ID Baca dan setujui ketentuan untuk melanjutkan.
MS Sila baca dan setuju dengan terma untuk meneruskan.
TH โปรดอ่านและยอมรับข้อกำหนดเพื่อดำเนินการต่อ
AR يُرجى قراءة الشروط والموافقة عليها للمتابعة.
PT Leia e aceite os termos para continuar.
TR Devam etmek için koşulları okuyup kabul et.
IT Leggi e accetta i termini per continuare.

Normal244  consent screen: accept button
EN Accept
KO 동의
JA 同意する
SC 同意
TC 同意
DE Akzeptieren
ES Aceptar
FR Accepter
RU Принять
ID Terima
MS Terima
TH ยอมรับ
AR قبول
PT Aceitar
TR Kabul Et
IT Accetta

Normal245  consent screen: policy button
EN View Policy
KO 방침 보기
JA ポリシーを見る
SC 查看政策
TC 查看政策
DE Richtlinie ansehen
ES Ver política
FR Voir la politique
RU Открыть политику
ID Lihat Kebijakan
MS Lihat Dasar
TH ดูนโยบาย
AR عرض السياسة
PT Ver política
TR Politikayı Gör
IT Vedi informativa

Normal246  consent screen: withdraw panel question
EN Are you sure you want to decline?
KO 정말 동의하지 않으시겠습니까?
JA 本当に同意しませんか？
SC 确定不同意吗？
TC 確定不同意嗎？
DE Möchtest du wirklich ablehnen?
ES ¿Seguro que quieres rechazar?
FR Voulez-vous vraiment refuser ?
RU Вы точно хотите отказаться?
ID Yakin ingin menolak?
MS Adakah anda pasti mahu menolak?
TH แน่ใจหรือไม่ว่าจะปฏิเสธ
AR هل أنت متأكد من الرفض؟
PT Tem certeza de que deseja recusar?
TR Reddetmek istediğinden emin misin?
IT Vuoi davvero rifiutare?

Normal247  settings: share text
EN Share the game with your friends!
KO 친구에게 게임을 공유해 보세요!
JA 友だちにゲームをシェアしよう！
SC 把游戏分享给好友吧！
TC 把遊戲分享給好友吧！
DE Teile das Spiel mit deinen Freunden!
ES ¡Comparte el juego con tus amigos!
FR Partagez le jeu avec vos amis !
RU Поделитесь игрой с друзьями!
ID Bagikan game ini ke teman-temanmu!
MS Kongsi permainan ini dengan rakan anda!
TH แชร์เกมให้เพื่อน ๆ!
AR شارك اللعبة مع أصدقائك!
PT Compartilhe o jogo com seus amigos!
TR Oyunu arkadaşlarınla paylaş!
IT Condividi il gioco con i tuoi amici!

Normal248  general: thanks
EN Thank you for playing!
KO 플레이해 주셔서 감사합니다!
JA 遊んでくれてありがとう！
SC 感谢游玩！
TC 感謝遊玩！
DE Danke fürs Spielen!
ES ¡Gracias por jugar!
FR Merci d'avoir joué !
RU Спасибо за игру!
ID Terima kasih sudah bermain!
MS Terima kasih kerana bermain!
TH ขอบคุณที่เล่น!
AR شكرًا لأنك لعبت!
PT Obrigado por jogar!
TR Oynadığın için teşekkürler!
IT Grazie per aver giocato!

Normal249  daily features: today's rewards
EN Today's Rewards
KO 오늘의 보상
JA 今日の報酬
SC 今日奖励
TC 今日獎勵
DE Heutige Belohnungen
ES Recompensas de hoy
FR Récompenses du jour
RU Награды дня
ID Hadiah Hari Ini
MS Ganjaran Hari Ini
TH รางวัลวันนี้
AR مكافآت اليوم
PT Recompensas de hoje
TR Bugünün Ödülleri
IT Ricompense di oggi

Normal250  result popup daily-free button; gem ad offer after the shop: title
EN Free Gems
KO 무료 보석
JA 無料ジェム
SC 免费宝石
TC 免費寶石
DE Gratis-Edelsteine
ES Gemas gratis
FR Gemmes gratuites
RU Бесплатные кристаллы
ID Permata Gratis
MS Permata Percuma
TH เพชรฟรี
AR جواهر مجانية
PT Gemas grátis
TR Ücretsiz Mücevher
IT Gemme gratis

Normal251  lobby: themes
EN Themes
KO 테마 모음
JA テーマ一覧
SC 主题列表
TC 主題列表
DE Themen
ES Temas
FR Thèmes
RU Темы
ID Daftar Tema
MS Senarai Tema
TH ธีมทั้งหมด
AR السمات
PT Temas
TR Temalar
IT Temi

Normal252  lobby: change theme
EN Change Theme
KO 테마 변경
JA テーマ変更
SC 更换主题
TC 更換主題
DE Thema wechseln
ES Cambiar tema
FR Changer de thème
RU Сменить тему
ID Ganti Tema
MS Tukar Tema
TH เปลี่ยนธีม
AR تغيير السمة
PT Trocar tema
TR Temayı Değiştir
IT Cambia tema

Normal253  lobby: buy a theme question
EN Unlock this theme with gems?
KO 보석으로 이 테마를 여시겠습니까?
JA ジェムでこのテーマを解放しますか？
SC 要用宝石解锁这个主题吗？
TC 要用寶石解鎖這個主題嗎？
DE Dieses Thema mit Edelsteinen freischalten?
ES ¿Desbloquear este tema con gemas?
FR Débloquer ce thème avec des gemmes ?
RU Открыть эту тему за кристаллы?
ID Buka tema ini dengan permata?
MS Buka tema ini dengan permata?
TH ปลดล็อกธีมนี้ด้วยเพชรไหม
AR هل تريد فتح هذه السمة بالجواهر؟
PT Desbloquear este tema com gemas?
TR Bu tema mücevherle açılsın mı?
IT Sbloccare questo tema con le gemme?

Normal254  lobby: a theme that is not open
EN Locked Theme
KO 잠긴 테마
JA ロック中のテーマ
SC 未解锁主题
TC 未解鎖主題
DE Gesperrtes Thema
ES Tema bloqueado
FR Thème verrouillé
RU Тема закрыта
ID Tema Terkunci
MS Tema Dikunci
TH ธีมที่ล็อกอยู่
AR سمة مقفلة
PT Tema bloqueado
TR Kilitli Tema
IT Tema bloccato

Normal255  lobby: the theme in use
EN Current Theme
KO 현재 테마
JA 現在のテーマ
SC 当前主题
TC 目前主題
DE Aktuelles Thema
ES Tema actual
FR Thème actuel
RU Текущая тема
ID Tema Saat Ini
MS Tema Semasa
TH ธีมปัจจุบัน
AR السمة الحالية
PT Tema atual
TR Mevcut Tema
IT Tema attuale

Normal256  lobby: theme carousel hint
EN Use the arrows to see more themes.
KO 화살표를 눌러 다른 테마를 확인하세요.
JA 矢印でほかのテーマを見られます。
SC 点击箭头查看更多主题。
TC 點擊箭頭查看更多主題。
DE Mit den Pfeilen siehst du weitere Themen.
ES Usa las flechas para ver más temas.
FR Utilisez les flèches pour voir d'autres thèmes.
RU Листайте стрелками, чтобы увидеть другие темы.
ID Gunakan panah untuk melihat tema lain.
MS Gunakan anak panah untuk melihat tema lain.
TH กดลูกศรเพื่อดูธีมอื่น
AR استخدم الأسهم لرؤية المزيد من السمات.
PT Use as setas para ver mais temas.
TR Diğer temaları görmek için okları kullan.
IT Usa le frecce per vedere altri temi.

Normal257  lobby: theme preview
EN Theme Preview
KO 테마 미리보기
JA テーマプレビュー
SC 主题预览
TC 主題預覽
DE Themenvorschau
ES Vista previa del tema
FR Aperçu du thème
RU Предпросмотр темы
ID Pratinjau Tema
MS Pratonton Tema
TH ตัวอย่างธีม
AR معاينة السمة
PT Prévia do tema
TR Tema Önizlemesi
IT Anteprima tema

Normal258  lobby: name of the blue theme
EN Blue
KO 블루
JA ブルー
SC 蓝色
TC 藍色
DE Blau
ES Azul
FR Bleu
RU Синяя
ID Biru
MS Biru
TH สีฟ้า
AR الأزرق
PT Azul
TR Mavi
IT Blu

Normal259  lobby: name of the green theme
EN Green
KO 그린
JA グリーン
SC 绿色
TC 綠色
DE Grün
ES Verde
FR Vert
RU Зелёная
ID Hijau
MS Hijau
TH สีเขียว
AR الأخضر
PT Verde
TR Yeşil
IT Verde

Normal260  lobby: name of the brown theme
EN Brown
KO 브라운
JA ブラウン
SC 棕色
TC 棕色
DE Braun
ES Marrón
FR Marron
RU Коричневая
ID Cokelat
MS Coklat
TH สีน้ำตาล
AR البني
PT Marrom
TR Kahverengi
IT Marrone

Normal261  lobby: how a theme opens
EN Clear levels or use gems to unlock.
KO 레벨을 클리어하거나 보석으로 열 수 있어요.
JA レベルをクリアするか、ジェムで解放できます。
SC 通过关卡或使用宝石即可解锁。
TC 通過關卡或使用寶石即可解鎖。
DE Schalte es durch Level oder mit Edelsteinen frei.
ES Supera niveles o usa gemas para desbloquearlo.
FR Réussissez des niveaux ou utilisez des gemmes pour le débloquer.
RU Проходите уровни или используйте кристаллы, чтобы открыть.
ID Selesaikan level atau gunakan permata untuk membukanya.
MS Lepasi tahap atau gunakan permata untuk membukanya.
TH ผ่านด่านหรือใช้เพชรเพื่อปลดล็อก
AR اجتز المستويات أو استخدم الجواهر لفتحها.
PT Conclua níveis ou use gemas para desbloquear.
TR Açmak için seviyeleri geç ya da mücevher kullan.
IT Supera i livelli o usa le gemme per sbloccarlo.

Normal262  lobby: lock panel hint, shown above "Level 150"
EN Unlocks at
KO 해금 조건
JA 解放条件
SC 解锁条件
TC 解鎖條件
DE Freigeschaltet ab
ES Disponible en el
FR Débloqué au
RU Откроется:
ID Terbuka di
MS Dibuka pada
TH ปลดล็อกที่
AR يُفتح عند
PT Desbloqueia no
TR Açılış:
IT Si sblocca al

Normal263  lobby: lock panel buy button (price beside it)
EN Unlock Now
KO 지금 열기
JA 今すぐ解放
SC 立即解锁
TC 立即解鎖
DE Jetzt freischalten
ES Desbloquear ya
FR Débloquer maintenant
RU Открыть сейчас
ID Buka Sekarang
MS Buka Sekarang
TH ปลดล็อกเลย
AR افتح الآن
PT Desbloquear já
TR Şimdi Aç
IT Sblocca ora

ItemName_0  item table: the halve-hit-points item
EN Half HP
KO HP 반감
JA HP半減
SC HP减半
TC HP減半
DE HP-Halbierer
ES Mitad de PV
FR Demi-PV
RU Половина HP
ID Setengah HP
MS Separuh HP
TH ลด HP ครึ่งหนึ่ง
AR نصف القوة
PT Metade do HP
TR Yarım Can
IT Dimezzatore

ItemExplain_0  item table: halves every brick's hit points, breaks the weakest bricks
EN Halves the HP of every brick and breaks the weakest ones at once.
KO 모든 블록의 HP를 절반으로 줄이고, 약한 블록은 바로 부숴요.
JA すべてのブロックのHPを半分にして、弱いブロックはその場で壊します。
SC 所有砖块的HP减半，较弱的砖块会被直接击碎。
TC 所有磚塊的HP減半，較弱的磚塊會被直接擊碎。
DE Halbiert die HP aller Steine und zerstört die schwächsten sofort.
ES Reduce a la mitad los PV de todos los ladrillos y rompe los más débiles al instante.
FR Divise par deux les PV de toutes les briques et détruit aussitôt les plus faibles.
RU Вдвое снижает HP всех блоков и сразу разбивает самые слабые.
ID Membagi dua HP semua balok dan langsung menghancurkan yang terlemah.
MS Mengurangkan HP semua bata separuh dan terus memecahkan yang paling lemah.
TH ลด HP ของบล็อกทั้งหมดลงครึ่งหนึ่ง และทำลายบล็อกที่อ่อนแอทันที
AR يُنقص قوة كل الطوب إلى النصف ويحطّم الأضعف فورًا.
PT Reduz pela metade o HP de todos os tijolos e quebra os mais fracos na hora.
TR Tüm tuğlaların canını yarıya indirir ve en zayıfları anında kırar.
IT Dimezza la resistenza di tutti i mattoncini e distrugge subito i più deboli.

ItemName_1  item table: the add-balls item
EN +50 Balls
KO 공 +50
JA ボール+50
SC 球+50
TC 球+50
DE +50 Bälle
ES +50 bolas
FR +50 balles
RU +50 шаров
ID +50 Bola
MS +50 Bola
TH ลูกบอล +50
AR +50 كرة
PT +50 bolas
TR +50 Top
IT +50 palline

ItemExplain_1  item table: adds 50 balls to the next shot
EN Adds 50 balls to your next shot.
KO 다음 발사에 공 50개를 추가해요.
JA 次の発射にボールを50個追加します。
SC 下一次发射增加50颗球。
TC 下一次發射增加50顆球。
DE Gibt deinem nächsten Schuss 50 Bälle dazu.
ES Añade 50 bolas a tu próximo disparo.
FR Ajoute 50 balles à votre prochain tir.
RU Добавляет 50 шаров к следующему выстрелу.
ID Menambah 50 bola pada tembakan berikutnya.
MS Menambah 50 bola pada tembakan seterusnya.
TH เพิ่มลูกบอล 50 ลูกในการยิงครั้งถัดไป
AR يضيف 50 كرة إلى رميتك التالية.
PT Adiciona 50 bolas ao seu próximo disparo.
TR Sonraki atışına 50 top ekler.
IT Aggiunge 50 palline al tuo prossimo tiro.

Notice_LevelUnplayable  notice: a level's file is damaged and cannot be played
EN This level can't be played right now.
KO 지금은 이 레벨을 플레이할 수 없어요.
JA このレベルは現在プレイできません。
SC 该关卡暂时无法游玩。
TC 該關卡暫時無法遊玩。
DE Dieses Level kann gerade nicht gespielt werden.
ES Este nivel no se puede jugar ahora.
FR Ce niveau ne peut pas être joué pour le moment.
RU Этот уровень сейчас недоступен.
ID Level ini tidak bisa dimainkan saat ini.
MS Tahap ini tidak boleh dimainkan sekarang.
TH ด่านนี้ยังเล่นไม่ได้ในตอนนี้
AR لا يمكن لعب هذا المستوى الآن.
PT Este nível não pode ser jogado agora.
TR Bu seviye şu anda oynanamıyor.
IT Questo livello non si può giocare ora.

Notice_SaveNotKept  notice at start-up: the save cannot be written (read-only or failing), so this session is not kept
EN Your save can't be written, so progress from this session won't be saved.
KO 저장 파일에 기록할 수 없어서 이번 진행 상황은 저장되지 않아요.
JA セーブデータに書き込めないため、今回の進行状況は保存されません。
SC 存档无法写入，本次的进度将不会被保存。
TC 存檔無法寫入，本次的進度將不會被儲存。
DE Dein Spielstand kann nicht geschrieben werden, der Fortschritt dieser Sitzung wird nicht gespeichert.
ES No se puede escribir tu partida guardada, así que el progreso de esta sesión no se guardará.
FR Ta sauvegarde ne peut pas être écrite : la progression de cette session ne sera pas enregistrée.
RU Сохранение недоступно для записи, поэтому прогресс этой сессии не будет сохранён.
ID Simpanan tidak bisa ditulis, jadi kemajuan sesi ini tidak akan disimpan.
MS Simpanan tidak boleh ditulis, jadi kemajuan sesi ini tidak akan disimpan.
TH ไม่สามารถเขียนไฟล์เซฟได้ ความคืบหน้าในรอบนี้จะไม่ถูกบันทึก
AR لا يمكن الكتابة في ملف الحفظ، لذلك لن يُحفظ تقدّمك في هذه الجلسة.
PT Não é possível gravar o seu progresso salvo, então o progresso desta sessão não será salvo.
TR Kayıt dosyasına yazılamıyor, bu oturumdaki ilerleme kaydedilmeyecek.
IT Il salvataggio non può essere scritto, quindi i progressi di questa sessione non verranno salvati.

Ads_Label  advert overlay: the tag that says this is an advert
EN AD
KO 광고
JA 広告
SC 广告
TC 廣告
DE WERBUNG
ES ANUNCIO
FR PUB
RU РЕКЛАМА
ID IKLAN
MS IKLAN
TH โฆษณา
AR إعلان
PT ANÚNCIO
TR REKLAM
IT PUBBLICITÀ

Ads_Tagline  advert overlay: the showcase's line under the game's name
EN Aim, bounce and break every brick!
KO 조준하고, 튕기고, 모든 블록을 부숴요!
JA 狙って、跳ね返して、ブロックを全部壊そう！
SC 瞄准、反弹，击碎每一块砖块！
TC 瞄準、反彈，擊碎每一塊磚塊！
DE Zielen, abprallen, jeden Stein zerschlagen!
ES ¡Apunta, rebota y rompe todos los ladrillos!
FR Visez, rebondissez et cassez toutes les briques !
RU Целься, отражай и разбивай все блоки!
ID Bidik, pantulkan, dan hancurkan semua balok!
MS Bidik, lantunkan dan pecahkan semua bata!
TH เล็ง เด้ง แล้วทุบบล็อกให้หมด!
AR صوّب وارتدّ وحطّم كل الطوب!
PT Mire, quique e quebre todos os tijolos!
TR Nişan al, sektir ve tüm tuğlaları kır!
IT Mira, rimbalza e rompi ogni mattoncino!

Ads_RewardIn  advert overlay: seconds left until the reward is earned ({0} seconds)
EN Reward in {0}
KO {0}초 후 보상
JA 報酬まであと{0}秒
SC {0}秒后获得奖励
TC {0}秒後獲得獎勵
DE Belohnung in {0}
ES Recompensa en {0}
FR Récompense dans {0}
RU Награда через {0}
ID Hadiah dalam {0}
MS Ganjaran dalam {0}
TH รับรางวัลใน {0}
AR المكافأة بعد {0}
PT Recompensa em {0}
TR Ödüle {0}
IT Ricompensa tra {0}

Ads_RewardReady  advert overlay: the advert has run; closing it gives the reward
EN Reward earned! Close to collect it.
KO 보상 획득! 닫으면 받을 수 있어요.
JA 報酬獲得！閉じると受け取れます。
SC 已获得奖励！关闭即可领取。
TC 已獲得獎勵！關閉即可領取。
DE Belohnung verdient! Schließen zum Abholen.
ES ¡Recompensa ganada! Cierra para recogerla.
FR Récompense gagnée ! Fermez pour la recevoir.
RU Награда получена! Закрой, чтобы забрать.
ID Hadiah didapat! Tutup untuk mengambilnya.
MS Ganjaran diperoleh! Tutup untuk menuntutnya.
TH ได้รับรางวัลแล้ว! ปิดเพื่อรับรางวัล
AR حصلت على المكافأة! أغلق لاستلامها.
PT Recompensa ganha! Feche para recebê-la.
TR Ödül kazanıldı! Almak için kapat.
IT Ricompensa ottenuta! Chiudi per riscattarla.

Ads_CloseQuestion  advert overlay: asked when the player closes the advert before it has run
EN Close the video now?\nYou won't get the reward.
KO 지금 영상을 닫을까요?\n보상을 받을 수 없어요.
JA 今すぐ動画を閉じますか？\n報酬はもらえません。
SC 现在关闭视频吗？\n将无法获得奖励。
TC 現在關閉影片嗎？\n將無法獲得獎勵。
DE Video jetzt schließen?\nDu erhältst keine Belohnung.
ES ¿Cerrar el vídeo ahora?\nNo recibirás la recompensa.
FR Fermer la vidéo maintenant ?\nVous ne recevrez pas la récompense.
RU Закрыть видео сейчас?\nНаграды не будет.
ID Tutup video sekarang?\nKamu tidak akan mendapat hadiah.
MS Tutup video sekarang?\nAnda tidak akan mendapat ganjaran.
TH ปิดวิดีโอตอนนี้เลยไหม?\nคุณจะไม่ได้รับรางวัล
AR إغلاق الفيديو الآن؟\nلن تحصل على المكافأة.
PT Fechar o vídeo agora?\nVocê não receberá a recompensa.
TR Video şimdi kapatılsın mı?\nÖdülü alamayacaksın.
IT Chiudere ora il video?\nNon riceverai la ricompensa.

Ads_KeepWatching  advert overlay: the answer that goes on watching
EN Keep watching
KO 계속 보기
JA 見続ける
SC 继续观看
TC 繼續觀看
DE Weiterschauen
ES Seguir viendo
FR Continuer
RU Смотреть
ID Lanjut nonton
MS Terus tonton
TH ดูต่อ
AR متابعة المشاهدة
PT Continuar
TR İzlemeye devam
IT Continua

Ads_CloseAnyway  advert overlay: the answer that closes the advert without the reward
EN Close
KO 닫기
JA 閉じる
SC 关闭
TC 關閉
DE Schließen
ES Cerrar
FR Fermer
RU Закрыть
ID Tutup
MS Tutup
TH ปิด
AR إغلاق
PT Fechar
TR Kapat
IT Chiudi

Share_Copied  notice after sharing: the text was put on the clipboard
EN Copied to the clipboard.\nPaste it wherever you like to share it.
KO 클립보드에 복사했어요.\n원하는 곳에 붙여 넣어 공유하세요.
JA クリップボードにコピーしました。\n好きな場所に貼り付けて共有してください。
SC 已复制到剪贴板。\n粘贴到任意地方即可分享。
TC 已複製到剪貼簿。\n貼上到任意地方即可分享。
DE In die Zwischenablage kopiert.\nFüge es ein, wo du es teilen möchtest.
ES Copiado al portapapeles.\nPégalo donde quieras para compartirlo.
FR Copié dans le presse-papiers.\nCollez-le où vous voulez pour le partager.
RU Скопировано в буфер обмена.\nВставь туда, где хочешь поделиться.
ID Disalin ke papan klip.\nTempel di mana saja untuk membagikannya.
MS Disalin ke papan keratan.\nTampal di mana-mana untuk berkongsi.
TH คัดลอกไปยังคลิปบอร์ดแล้ว\nวางที่ใดก็ได้เพื่อแชร์
AR تم النسخ إلى الحافظة.\nالصقه حيث تشاء لمشاركته.
PT Copiado para a área de transferência.\nCole onde quiser para compartilhar.
TR Panoya kopyalandı.\nPaylaşmak için istediğin yere yapıştır.
IT Copiato negli appunti.\nIncollalo dove vuoi per condividerlo.

Consent_KR_Personal  consent screen: heading of the personal information terms
EN Collection and Use of Personal Data
KO 개인정보 수집 및 이용
JA 個人情報の収集と利用
SC 个人信息的收集与使用
TC 個人資訊的收集與使用
DE Personenbezogene Daten
ES Uso de datos personales
FR Vos données personnelles
RU Персональные данные
ID Penggunaan Data Pribadi
MS Penggunaan Data Peribadi
TH การใช้ข้อมูลส่วนบุคคล
AR استخدام البيانات الشخصية
PT Uso de dados pessoais
TR Kişisel Verilerin Kullanımı
IT Uso dei dati personali

Consent_EU_Text  consent screen: what the game keeps and where, above the accept box
EN Bouncefall is played offline. Your progress, your settings and a record of play events (such as levels started and cleared) are kept in the game's data folder on this computer. Nothing is sent anywhere.
KO Bouncefall은 오프라인으로 즐기는 게임입니다. 진행 상황, 설정과 플레이 기록(레벨 시작과 클리어 등)은 이 컴퓨터의 게임 데이터 폴더에만 저장되며, 어디로도 보내지 않습니다.
JA Bouncefallはオフラインで遊ぶゲームです。進行状況、設定、プレイの記録（レベルの開始やクリアなど）はこのコンピューターのデータフォルダーにのみ保存され、どこにも送信されません。
SC Bouncefall是一款离线游戏。游戏进度、设置和游玩记录（例如关卡的开始与通关）只保存在这台电脑的游戏数据文件夹中，不会发送到任何地方。
TC Bouncefall是一款離線遊戲。遊戲進度、設定和遊玩記錄（例如關卡的開始與通關）只儲存在這台電腦的遊戲資料夾中，不會傳送到任何地方。
DE Bouncefall wird offline gespielt. Dein Fortschritt, deine Einstellungen und ein Protokoll der Spielereignisse (etwa gestartete und geschaffte Level) bleiben im Datenordner des Spiels auf diesem Computer. Nichts wird irgendwohin gesendet.
ES Bouncefall se juega sin conexión. Tu progreso, tus ajustes y un registro de los eventos de juego (como los niveles empezados y superados) se guardan en la carpeta de datos del juego en este ordenador. No se envía nada a ninguna parte.
FR Bouncefall se joue hors ligne. Votre progression, vos réglages et un journal des événements de jeu (comme les niveaux commencés et terminés) sont conservés dans le dossier de données du jeu sur cet ordinateur. Rien n'est envoyé nulle part.
RU Bouncefall — офлайн-игра. Ваш прогресс, настройки и журнал игровых событий (например, начатые и пройденные уровни) хранятся в папке данных игры на этом компьютере. Никуда ничего не отправляется.
ID Bouncefall dimainkan secara offline. Progres, pengaturan, dan catatan kejadian permainan (seperti level yang dimulai dan diselesaikan) disimpan di folder data game di komputer ini. Tidak ada yang dikirim ke mana pun.
MS Bouncefall dimainkan secara luar talian. Kemajuan, tetapan dan rekod peristiwa permainan (seperti tahap yang dimulakan dan ditamatkan) disimpan dalam folder data permainan di komputer ini. Tiada apa-apa yang dihantar ke mana-mana.
TH Bouncefall เป็นเกมที่เล่นแบบออฟไลน์ ความคืบหน้า การตั้งค่า และบันทึกเหตุการณ์ในเกม (เช่น ด่านที่เริ่มและผ่านแล้ว) จะเก็บไว้ในโฟลเดอร์ข้อมูลของเกม บนคอมพิวเตอร์เครื่องนี้ และไม่มีการส่งข้อมูลไปที่ใดเลย
AR تُلعب هذه اللعبة دون اتصال بالإنترنت. يُحفظ تقدمك وإعداداتك وسجل أحداث اللعب، مثل المستويات التي بدأتها وأنهيتها، في مجلد بيانات اللعبة على هذا الكمبيوتر فقط، ولا يُرسل أي شيء إلى أي مكان.
PT Bouncefall é jogado offline. Seu progresso, suas configurações e um registro dos eventos de jogo (como níveis iniciados e concluídos) ficam na pasta de dados do jogo neste computador. Nada é enviado para lugar nenhum.
TR Bouncefall çevrimdışı oynanır. İlerlemen, ayarların ve oyun olaylarının kaydı (başlatılan ve tamamlanan seviyeler gibi) bu bilgisayarda oyunun veri klasöründe tutulur. Hiçbir şey hiçbir yere gönderilmez.
IT Bouncefall si gioca offline. I tuoi progressi, le impostazioni e un registro degli eventi di gioco (come i livelli iniziati e completati) restano nella cartella dei dati del gioco su questo computer. Non viene inviato nulla da nessuna parte.

Consent_EU_Accept  consent screen: the accept check box
EN I accept the terms of use and the privacy policy.
KO 이용약관과 개인정보 처리방침에 동의합니다.
JA 利用規約とプライバシーポリシーに同意します。
SC 我接受使用条款和隐私政策。
TC 我接受使用條款和隱私政策。
DE Ich akzeptiere die Nutzungsbedingungen und den Datenschutz.
ES Acepto las condiciones de uso y la política de privacidad.
FR J'accepte les conditions d'utilisation et la politique de confidentialité.
RU Я принимаю условия использования и политику конфиденциальности.
ID Saya menerima ketentuan penggunaan dan kebijakan privasi.
MS Saya menerima terma penggunaan dan dasar privasi.
TH ฉันยอมรับ ข้อกำหนดการใช้งาน และนโยบายความเป็นส่วนตัว
AR أوافق على شروط الاستخدام وسياسة الخصوصية.
PT Aceito os termos de uso e a política de privacidade.
TR Kullanım koşullarını ve gizlilik politikasını kabul ediyorum.
IT Accetto le condizioni d'uso e l'informativa sulla privacy.

Consent_EU_WithdrawText  consent screen: OK without the box ticked; Yes goes back to the terms, No plays on
EN Everything the game records stays on this computer either way. Would you like to read the terms again?
KO 어느 쪽이든 게임의 기록은 이 컴퓨터에만 남습니다. 약관을 다시 읽어 보시겠습니까?
JA どちらを選んでも、ゲームの記録はこのコンピューターにだけ残ります。規約をもう一度読みますか？
SC 无论如何，游戏的记录都只保存在这台电脑上。要再读一遍条款吗？
TC 無論如何，遊戲的記錄都只保存在這台電腦上。要再讀一遍條款嗎？
DE Was das Spiel aufzeichnet, bleibt so oder so auf diesem Computer. Möchtest du die Bedingungen noch einmal lesen?
ES Lo que registra el juego se queda en este ordenador en cualquier caso. ¿Quieres volver a leer las condiciones?
FR Dans tous les cas, ce que le jeu enregistre reste sur cet ordinateur. Voulez-vous relire les conditions ?
RU В любом случае всё, что записывает игра, остаётся на этом компьютере. Хотите прочитать условия ещё раз?
ID Apa pun pilihanmu, semua catatan game tetap ada di komputer ini. Mau membaca ketentuannya lagi?
MS Walau apa pun pilihan anda, semua rekod permainan kekal di komputer ini. Mahu membaca terma sekali lagi?
TH ไม่ว่าจะเลือกแบบใด บันทึกของเกมจะอยู่ในคอมพิวเตอร์เครื่องนี้เท่านั้น ต้องการอ่านข้อกำหนดอีกครั้งไหม
AR في كل الأحوال تبقى سجلات اللعبة على هذا الكمبيوتر فقط. هل تريد قراءة الشروط مرة أخرى؟
PT Em qualquer caso, o que o jogo registra fica neste computador. Quer ler os termos de novo?
TR Her durumda oyunun kayıtları bu bilgisayarda kalır. Koşulları yeniden okumak ister misin?
IT In ogni caso, ciò che il gioco registra resta su questo computer. Vuoi rileggere le condizioni?

Consent_Privacy  consent screen: the game's own privacy statement, shown when no policy address is set
EN Bouncefall is a single-player game that runs offline on this computer. It needs no account: the only name it uses is a local profile name.\n\nThe game keeps your progress, your settings and a record of play events (levels started and cleared, items used) in its data folder, to save your game and to tune the levels. If you turn on the cloud copy, a copy of your progress is written to a folder you choose.\n\nNothing is sent over the internet or shared with anyone. You can delete everything at any time by deleting the game's data folder and your cloud folder.
KO Bouncefall은 이 컴퓨터에서 오프라인으로 실행되는 1인용 게임입니다. 계정이 필요 없으며, 게임이 쓰는 이름은 로컬 프로필 이름뿐입니다.\n\n게임은 진행 상황을 저장하고 레벨을 다듬기 위해 진행 상황, 설정과 플레이 기록(레벨 시작과 클리어, 아이템 사용)을 데이터 폴더에 보관합니다. 클라우드 저장을 켜면 진행 상황의 사본이 이용자가 고른 폴더에 저장됩니다.\n\n어떤 정보도 인터넷으로 보내거나 다른 사람과 공유하지 않습니다. 게임의 데이터 폴더와 클라우드 폴더를 지우면 언제든지 모든 정보를 지울 수 있습니다.
JA Bouncefallは、このコンピューターでオフラインで動く1人用のゲームです。アカウントは不要で、使う名前はローカルプロフィールの名前だけです。\n\nゲームの保存とレベルの調整のために、進行状況、設定、プレイの記録（レベルの開始とクリア、アイテムの使用）をデータフォルダーに保存します。クラウド保存をオンにすると、進行状況のコピーが選んだフォルダーに書き込まれます。\n\nインターネットへの送信や第三者との共有は一切ありません。ゲームのデータフォルダーとクラウドフォルダーを削除すれば、いつでもすべて消去できます。
SC Bouncefall是一款在这台电脑上离线运行的单人游戏。无需账号，游戏只使用一个本地的玩家名称。\n\n为了保存游戏和调整关卡，游戏会把进度、设置和游玩记录（关卡的开始与通关、道具的使用）保存在数据文件夹中。开启云存档后，进度的副本会写入你选择的文件夹。\n\n任何信息都不会通过网络发送，也不会与任何人共享。删除游戏的数据文件夹和云存档文件夹，即可随时删除全部信息。
TC Bouncefall是一款在這台電腦上離線執行的單人遊戲。不需要帳號，遊戲只使用一個本機的玩家名稱。\n\n為了儲存遊戲和調整關卡，遊戲會把進度、設定和遊玩記錄（關卡的開始與通關、道具的使用）保存在資料夾中。開啟雲端存檔後，進度的副本會寫入你選擇的資料夾。\n\n任何資訊都不會透過網路傳送，也不會與任何人分享。刪除遊戲的資料夾和雲端存檔資料夾，即可隨時刪除全部資訊。
DE Bouncefall ist ein Spiel für eine Person, das offline auf diesem Computer läuft. Es braucht kein Konto: Der einzige Name, den es verwendet, ist ein lokaler Profilname.\n\nDas Spiel speichert deinen Fortschritt, deine Einstellungen und ein Protokoll der Spielereignisse (gestartete und geschaffte Level, benutzte Items) in seinem Datenordner, um deinen Spielstand zu sichern und die Level abzustimmen. Wenn du die Cloud-Kopie einschaltest, wird eine Kopie deines Fortschritts in einen Ordner deiner Wahl geschrieben.\n\nNichts wird über das Internet gesendet oder mit jemandem geteilt. Du kannst jederzeit alles löschen, indem du den Datenordner des Spiels und deinen Cloud-Ordner löschst.
ES Bouncefall es un juego para un jugador que funciona sin conexión en este ordenador. No necesita cuenta: el único nombre que usa es un nombre de perfil local.\n\nEl juego guarda tu progreso, tus ajustes y un registro de los eventos de juego (niveles empezados y superados, objetos usados) en su carpeta de datos, para guardar tu partida y ajustar los niveles. Si activas la copia en la nube, se escribe una copia de tu progreso en la carpeta que elijas.\n\nNo se envía nada por internet ni se comparte con nadie. Puedes borrarlo todo en cualquier momento borrando la carpeta de datos del juego y tu carpeta de la nube.
FR Bouncefall est un jeu solo qui fonctionne hors ligne sur cet ordinateur. Il ne demande aucun compte : le seul nom qu'il utilise est un nom de profil local.\n\nLe jeu conserve votre progression, vos réglages et un journal des événements de jeu (niveaux commencés et terminés, objets utilisés) dans son dossier de données, pour sauvegarder votre partie et équilibrer les niveaux. Si vous activez la copie dans le cloud, une copie de votre progression est écrite dans le dossier de votre choix.\n\nRien n'est envoyé sur Internet ni partagé avec qui que ce soit. Vous pouvez tout supprimer à tout moment en supprimant le dossier de données du jeu et votre dossier cloud.
RU Bouncefall — однопользовательская игра, которая работает офлайн на этом компьютере. Ей не нужна учётная запись: единственное имя, которое она использует, — имя локального профиля.\n\nИгра хранит ваш прогресс, настройки и журнал игровых событий (начатые и пройденные уровни, использованные предметы) в своей папке данных, чтобы сохранять игру и настраивать уровни. Если включить облачную копию, копия прогресса записывается в выбранную вами папку.\n\nНичего не отправляется через интернет и ни с кем не передаётся. Вы можете в любой момент удалить всё, удалив папку данных игры и папку облачной копии.
ID Bouncefall adalah game untuk satu pemain yang berjalan secara offline di komputer ini. Game ini tidak memerlukan akun: satu-satunya nama yang dipakai adalah nama profil lokal.\n\nGame menyimpan progres, pengaturan, dan catatan kejadian permainan (level yang dimulai dan diselesaikan, item yang dipakai) di folder datanya, untuk menyimpan permainanmu dan menyesuaikan level. Jika kamu menyalakan salinan cloud, salinan progresmu ditulis ke folder pilihanmu.\n\nTidak ada yang dikirim lewat internet atau dibagikan kepada siapa pun. Kamu bisa menghapus semuanya kapan saja dengan menghapus folder data game dan folder cloud milikmu.
MS Bouncefall ialah permainan untuk seorang pemain yang berjalan secara luar talian di komputer ini. Ia tidak memerlukan akaun: satu-satunya nama yang digunakan ialah nama profil tempatan.\n\nPermainan ini menyimpan kemajuan, tetapan dan rekod peristiwa permainan (tahap yang dimulakan dan ditamatkan, item yang digunakan) dalam folder datanya, untuk menyimpan permainan anda dan melaraskan tahap. Jika anda menghidupkan salinan awan, salinan kemajuan anda ditulis ke folder pilihan anda.\n\nTiada apa-apa yang dihantar melalui internet atau dikongsi dengan sesiapa. Anda boleh memadam semuanya pada bila-bila masa dengan memadam folder data permainan dan folder awan anda.
TH Bouncefall เป็นเกมเล่นคนเดียว ที่ทำงานแบบออฟไลน์บนคอมพิวเตอร์เครื่องนี้ ไม่ต้องมีบัญชี ชื่อเดียวที่เกมใช้ คือชื่อโปรไฟล์ในเครื่อง\n\nเกมจะเก็บความคืบหน้า การตั้งค่า และบันทึกเหตุการณ์ในเกม (ด่านที่เริ่มและผ่าน ไอเทมที่ใช้) ไว้ในโฟลเดอร์ข้อมูลของเกม เพื่อบันทึกเกมของคุณ และปรับสมดุลของด่าน หากเปิดสำเนาบนคลาวด์ สำเนาความคืบหน้า จะถูกเขียนลงในโฟลเดอร์ที่คุณเลือก\n\nไม่มีการส่งข้อมูลใด ๆ ผ่านอินเทอร์เน็ต หรือแบ่งปันให้ใคร คุณลบข้อมูลทั้งหมดได้ทุกเมื่อ โดยลบโฟลเดอร์ข้อมูลของเกม และโฟลเดอร์คลาวด์ของคุณ
AR هذه لعبة لاعب واحد تعمل دون اتصال بالإنترنت على هذا الكمبيوتر. لا تحتاج إلى حساب، والاسم الوحيد الذي تستخدمه هو اسم ملف شخصي محلي.\n\nتحفظ اللعبة تقدمك وإعداداتك وسجلا لأحداث اللعب، مثل المستويات التي بدأتها وأنهيتها والأدوات التي استخدمتها، في مجلد بياناتها، لحفظ لعبتك وضبط المستويات. وإذا فعّلت النسخة السحابية، تُكتب نسخة من تقدمك في مجلد تختاره.\n\nلا يُرسل أي شيء عبر الإنترنت ولا يُشارك مع أحد. يمكنك حذف كل شيء في أي وقت بحذف مجلد بيانات اللعبة ومجلدك السحابي.
PT Bouncefall é um jogo para um jogador que funciona offline neste computador. Não precisa de conta: o único nome que ele usa é um nome de perfil local.\n\nO jogo guarda seu progresso, suas configurações e um registro dos eventos de jogo (níveis iniciados e concluídos, itens usados) na pasta de dados dele, para salvar seu jogo e ajustar os níveis. Se você ativar a cópia na nuvem, uma cópia do seu progresso é gravada em uma pasta que você escolher.\n\nNada é enviado pela internet nem compartilhado com ninguém. Você pode apagar tudo a qualquer momento apagando a pasta de dados do jogo e a sua pasta da nuvem.
TR Bouncefall, bu bilgisayarda çevrimdışı çalışan tek oyunculu bir oyundur. Hesap gerektirmez: kullandığı tek ad, yerel bir profil adıdır.\n\nOyun, kaydını tutmak ve seviyeleri dengelemek için ilerlemeni, ayarlarını ve oyun olaylarının kaydını (başlatılan ve tamamlanan seviyeler, kullanılan eşyalar) veri klasöründe saklar. Bulut kopyasını açarsan ilerlemenin bir kopyası seçtiğin klasöre yazılır.\n\nHiçbir şey internet üzerinden gönderilmez veya kimseyle paylaşılmaz. Oyunun veri klasörünü ve bulut klasörünü silerek her şeyi istediğin zaman silebilirsin.
IT Bouncefall è un gioco per un solo giocatore che funziona offline su questo computer. Non serve un account: l'unico nome che usa è un nome di profilo locale.\n\nIl gioco conserva i tuoi progressi, le impostazioni e un registro degli eventi di gioco (livelli iniziati e completati, oggetti usati) nella sua cartella dei dati, per salvare la partita e bilanciare i livelli. Se attivi la copia nel cloud, una copia dei tuoi progressi viene scritta in una cartella a tua scelta.\n\nNiente viene inviato su Internet o condiviso con qualcuno. Puoi cancellare tutto in qualsiasi momento eliminando la cartella dei dati del gioco e la tua cartella cloud.

GameService_SignInExplain  sign-in popup: what the name is for
EN Choose the name your scores are kept under. It stays on this computer.
KO 점수를 기록할 이름을 정해 주세요. 이름은 이 컴퓨터에만 저장돼요.
JA スコアを記録する名前を決めてください。名前はこのコンピューターにだけ保存されます。
SC 请选择记录分数所用的名字。名字只保存在这台电脑上。
TC 請選擇記錄分數所用的名字。名字只保存在這台電腦上。
DE Wähle den Namen, unter dem deine Ergebnisse gespeichert werden. Er bleibt auf diesem Computer.
ES Elige el nombre con el que se guardarán tus puntuaciones. Se queda en este ordenador.
FR Choisissez le nom sous lequel vos scores sont enregistrés. Il reste sur cet ordinateur.
RU Выберите имя, под которым будут храниться ваши результаты. Оно останется на этом компьютере.
ID Pilih nama untuk menyimpan skormu. Nama ini hanya tersimpan di komputer ini.
MS Pilih nama untuk menyimpan skor anda. Nama ini kekal di komputer ini sahaja.
TH เลือกชื่อที่ใช้บันทึกคะแนนของคุณ ชื่อนี้จะอยู่ในคอมพิวเตอร์เครื่องนี้เท่านั้น
AR اختر الاسم الذي تُحفظ به نتائجك. يبقى الاسم على هذا الكمبيوتر فقط.
PT Escolha o nome com que suas pontuações serão guardadas. Ele fica apenas neste computador.
TR Skorlarının kaydedileceği adı seç. Ad yalnızca bu bilgisayarda kalır.
IT Scegli il nome con cui salvare i tuoi punteggi. Resta solo su questo computer.

GameService_Name  sign-in popup: label above the name field
EN Name
KO 이름
JA 名前
SC 名字
TC 名字
DE Name
ES Nombre
FR Nom
RU Имя
ID Nama
MS Nama
TH ชื่อ
AR الاسم
PT Nome
TR Ad
IT Nome

GameService_NotNow  sign-in popup: the button that refuses
EN Not now
KO 나중에
JA 今はしない
SC 以后再说
TC 以後再說
DE Nicht jetzt
ES Ahora no
FR Plus tard
RU Не сейчас
ID Nanti saja
MS Bukan sekarang
TH ไว้ทีหลัง
AR ليس الآن
PT Agora não
TR Şimdi değil
IT Non ora

GameService_BoardScore  leaderboard: what the score is
EN Highest level cleared
KO 최고 클리어 레벨
JA 最高クリアレベル
SC 最高通关关卡
TC 最高通關關卡
DE Höchstes abgeschlossenes Level
ES Nivel más alto superado
FR Niveau le plus élevé réussi
RU Самый высокий пройденный уровень
ID Level tertinggi yang diselesaikan
MS Tahap tertinggi yang dilepasi
TH ด่านสูงสุดที่ผ่านแล้ว
AR أعلى مستوى تم اجتيازه
PT Nível mais alto concluído
TR Geçilen en yüksek seviye
IT Livello più alto superato

GameService_BoardEmpty  leaderboard: no score yet
EN No level cleared yet
KO 아직 클리어한 레벨이 없어요
JA まだクリアしたレベルはありません
SC 还没有通关的关卡
TC 還沒有通關的關卡
DE Noch kein Level abgeschlossen
ES Aún no has superado ningún nivel
FR Aucun niveau réussi pour l'instant
RU Пока нет пройденных уровней
ID Belum ada level yang diselesaikan
MS Belum ada tahap yang dilepasi
TH ยังไม่มีด่านที่ผ่าน
AR لم تجتز أي مستوى بعد
PT Nenhum nível concluído ainda
TR Henüz geçilen seviye yok
IT Nessun livello ancora superato

GameService_BoardLocal  leaderboard: the board is this computer's own
EN This leaderboard shows the scores of this computer only.
KO 이 리더보드에는 이 컴퓨터의 점수만 표시돼요.
JA このリーダーボードには、このコンピューターのスコアだけが表示されます。
SC 此排名榜只显示这台电脑上的分数。
TC 此排名榜只顯示這台電腦上的分數。
DE Diese Bestenliste zeigt nur die Ergebnisse dieses Computers.
ES Esta tabla solo muestra las puntuaciones de este ordenador.
FR Ce tableau n'affiche que les scores de cet ordinateur.
RU Здесь показаны только результаты с этого компьютера.
ID Papan ini hanya menampilkan skor dari komputer ini.
MS Papan ini hanya memaparkan skor dari komputer ini.
TH กระดานนี้แสดงเฉพาะคะแนนจากคอมพิวเตอร์เครื่องนี้
AR تعرض هذه اللوحة نتائج هذا الكمبيوتر فقط.
PT Este placar mostra apenas as pontuações deste computador.
TR Bu tablo yalnızca bu bilgisayardaki skorları gösterir.
IT Questa classifica mostra solo i punteggi di questo computer.

GameService_AchievementName  achievements: name of a level achievement, format with the level {0}
EN Level {0} Cleared
KO 레벨 {0} 클리어
JA レベル{0}クリア
SC 通过第{0}关
TC 通過第{0}關
DE Level {0} geschafft
ES Nivel {0} superado
FR Niveau {0} réussi
RU Уровень {0} пройден
ID Level {0} selesai
MS Tahap {0} dilepasi
TH ผ่านด่าน {0}
AR اجتياز المستوى {0}
PT Nível {0} concluído
TR {0}. seviye geçildi
IT Livello {0} superato

GameService_AchievementExplain  achievements: how a level achievement is earned, format with the level {0}
EN Clear level {0} to earn this.
KO 레벨 {0} 클리어 시 달성돼요.
JA レベル{0}をクリアすると達成されます。
SC 通过第{0}关即可达成。
TC 通過第{0}關即可達成。
DE Schließe Level {0} ab, um ihn zu erhalten.
ES Supera el nivel {0} para conseguirlo.
FR Réussissez le niveau {0} pour l'obtenir.
RU Пройдите уровень {0}, чтобы получить его.
ID Selesaikan level {0} untuk mendapatkannya.
MS Lepasi tahap {0} untuk mendapatkannya.
TH ผ่านด่าน {0} เพื่อรับความสำเร็จนี้
AR اجتز المستوى {0} للحصول عليه.
PT Conclua o nível {0} para conquistá-lo.
TR Kazanmak için {0}. seviyeyi geç.
IT Supera il livello {0} per ottenerlo.

GameService_Locked  achievements: not yet earned
EN Locked
KO 잠김
JA 未解除
SC 未解锁
TC 未解鎖
DE Gesperrt
ES Bloqueado
FR Verrouillé
RU Закрыто
ID Terkunci
MS Berkunci
TH ยังล็อกอยู่
AR مقفل
PT Bloqueado
TR Kilitli
IT Bloccato

Review_Thanks  review prompt: thanks shown when there is no review page to open
EN Thank you! Your support means a lot to us.
KO 고마워요! 여러분의 응원이 큰 힘이 돼요.
JA ありがとうございます！応援が大きな励みになります。
SC 谢谢！你的支持对我们意义重大。
TC 謝謝！你的支持對我們意義重大。
DE Danke! Deine Unterstützung bedeutet uns viel.
ES ¡Gracias! Tu apoyo significa mucho para nosotros.
FR Merci ! Votre soutien compte beaucoup pour nous.
RU Спасибо! Твоя поддержка очень важна для нас.
ID Terima kasih! Dukunganmu sangat berarti bagi kami.
MS Terima kasih! Sokongan anda amat bermakna bagi kami.
TH ขอบคุณ! การสนับสนุนของคุณมีความหมายกับเรามาก
AR شكرًا لك! دعمك يعني لنا الكثير.
PT Obrigado! Seu apoio significa muito para nós.
TR Teşekkürler! Desteğin bizim için çok değerli.
IT Grazie! Il tuo sostegno significa molto per noi.

Hint_AimKeys  game: aiming hint when the player last used the keyboard
EN Arrow keys to aim (hold Shift for fine aim), Space to shoot!
KO 방향키로 조준(Shift: 정밀 조준), 스페이스로 발사!
JA 矢印キーで狙って（Shiftで微調整）、スペースで発射！
SC 方向键瞄准（按住 Shift 微调），空格键发射！
TC 方向鍵瞄準（按住 Shift 微調），空白鍵發射！
DE Pfeiltasten zum Zielen (Umschalt für feines Zielen), Leertaste zum Schießen!
ES ¡Flechas para apuntar (Mayús para afinar), Espacio para disparar!
FR Flèches pour viser (Maj pour affiner), Espace pour tirer !
RU Стрелки — прицел (Shift — точнее), пробел — выстрел!
ID Tombol panah untuk membidik (Shift untuk lebih halus), Spasi untuk menembak!
MS Kekunci anak panah untuk membidik (Shift untuk lebih halus), Space untuk menembak!
TH ใช้ปุ่มลูกศรเล็ง (กด Shift ค้างเพื่อเล็งละเอียด) กด Space เพื่อยิง!
AR استخدم الأسهم للتصويب (Shift للدقة)، والمسافة للإطلاق!
PT Setas para mirar (Shift para ajustar), Espaço para atirar!
TR Nişan için ok tuşları (ince ayar için Shift), atmak için Boşluk!
IT Frecce per mirare (Maiusc per affinare), Spazio per tirare!

Hint_AimPad  game: aiming hint when the player last used a gamepad
EN Stick to aim (left trigger: finer), bottom button to shoot!
KO 스틱으로 조준(왼쪽 트리거: 정밀), 아래 버튼으로 발사!
JA スティックで狙って（左トリガーで微調整）、下のボタンで発射！
SC 摇杆瞄准（左扳机微调），下方按钮发射！
TC 搖桿瞄準（左扳機微調），下方按鈕發射！
DE Stick zum Zielen (linker Trigger: feiner), untere Taste zum Schießen!
ES ¡Stick para apuntar (gatillo izquierdo: más fino), botón inferior para disparar!
FR Stick pour viser (gâchette gauche : plus fin), bouton du bas pour tirer !
RU Стик — прицел (левый триггер — точнее), нижняя кнопка — выстрел!
ID Stik untuk membidik (pemicu kiri: lebih halus), tombol bawah untuk menembak!
MS Kayu bidik untuk membidik (picu kiri: lebih halus), butang bawah untuk menembak!
TH ใช้สติ๊กเล็ง (ทริกเกอร์ซ้าย: ละเอียดขึ้น) ปุ่มล่างเพื่อยิง!
AR العصا للتصويب (الزناد الأيسر للدقة)، والزر السفلي للإطلاق!
PT Analógico para mirar (gatilho esquerdo: mais fino), botão de baixo para atirar!
TR Nişan için çubuk (ince ayar: sol tetik), atmak için alt düğme!
IT Levetta per mirare (grilletto sinistro: più fine), tasto in basso per tirare!

"""

# Characters written differently in Simplified and Traditional Chinese (simplified form, traditional form). The
# check below makes sure that no SC text holds a traditional form and no TC text a simplified one.
SC_TC_PAIRS = (
    "关關 门門 开開 闭閉 级級 戏戲 说說 钱錢 币幣 宝寶 获獲 领領 奖獎 励勵 试試 连連 击擊 设設 载載 读讀 档檔 "
    "云雲 录錄 请請 网網 络絡 检檢 败敗 购購 买買 选選 择擇 锁鎖 礼禮 这這 颗顆 个個 吗嗎 钥鑰 锯鋸 弹彈 导導 "
    "传傳 闪閃 电電 还還 够夠 满滿 转轉 盘盤 运運 时時 长長 间間 钟鐘 达達 现現 顶頂 与與 较較 厉厲 继繼 续續 "
    "单單 页頁 乐樂 数數 额額 优優 种種 隐隱 条條 权權 欢歡 阅閱 后後 务務 纪紀 记記 赚賺 们們 给給 评評 价價 "
    "来來 见見 错錯 过過 会會 将將 进進 盖蓋 启啟 动動 发發 强強 伤傷 围圍 砖磚 块塊 几幾 并並 点點 销銷 复復 "
    "暂暫 没沒 观觀 广廣 别別 议議 拥擁 库庫 资資 讯訊 帮幫 详詳 语語 题題 蓝藍 绿綠 换換 当當 预預 览覽 头頭 "
    "确確 险險 标標 弃棄 丢丟 处處 让讓 边邊 号號 规規 则則 线線 终終 结結 计計 报報 备備 应應 总總 难難 实實 "
    "场場 员員 问問 书書 写寫 经經 么麼 为為 对對 话話 认認 识識 变變 亲親 车車 轮輪 软軟 队隊 顺順 顾顧 频頻 "
    "风風 飞飛 马馬 验驗 游遊 准準"
).split()
SC_FORMS = {pair[0] for pair in SC_TC_PAIRS}
TC_FORMS = {pair[1] for pair in SC_TC_PAIRS}


def parse_texts(source):
    """The blocks of TEXTS as (key, {language: text}) in their written order."""
    entries = []
    for block in source.strip().split("\n\n"):
        lines = block.strip().split("\n")
        key = lines[0].split()[0]
        texts = {}
        for line in lines[1:]:
            code, _, text = line.partition(" ")
            if code not in COLUMNS:
                raise SystemExit(f"{key}: unknown language code {code!r}")
            if code in texts:
                raise SystemExit(f"{key}: {code} given twice")
            texts[code] = text.replace("\\n", "\n")
        missing = [c for c in COLUMNS if c not in texts]
        if missing:
            raise SystemExit(f"{key}: no text for {', '.join(missing)}")
        entries.append((key, texts))
    return entries


# Keys of texts the game shows beyond the numbered ones and the tables' own.
GAME_KEYS = [
    "Notice_LevelUnplayable", "Notice_SaveNotKept", "Ads_Label", "Ads_Tagline", "Ads_RewardIn", "Ads_RewardReady", "Ads_CloseQuestion",
    "Ads_KeepWatching", "Ads_CloseAnyway", "Share_Copied", "Consent_KR_Personal", "Consent_EU_Text",
    "Consent_EU_Accept", "Consent_EU_WithdrawText", "Consent_Privacy",
    "GameService_SignInExplain", "GameService_Name", "GameService_NotNow", "GameService_BoardScore",
    "GameService_BoardEmpty", "GameService_BoardLocal", "GameService_AchievementName",
    "GameService_AchievementExplain", "GameService_Locked", "Review_Thanks", "Hint_AimKeys", "Hint_AimPad",
]


def table_keys():
    """The name and description keys that the data tables carry, in table order."""
    keys = []
    for path in sorted(TABLE_DIR.glob("*.json")):
        if path.name == OUTPUT.name:
            continue
        for row in json.loads(path.read_text(encoding="utf-8")):
            for field in ("name", "explain"):
                value = row.get(field)
                if isinstance(value, str) and re.fullmatch(r"[A-Za-z]+_\d+", value):
                    keys.append(value)
    return keys


def render(entries):
    rows = []
    for key, texts in entries:
        row = {"Item": key}
        row.update((c, texts[c]) for c in COLUMNS)
        rows.append(json.dumps(row, ensure_ascii=False))
    return "[\n" + ",\n".join(rows) + "\n]\n"


def check(text):
    """Every problem found in the table text, as messages; empty when it is good."""
    problems = []
    try:
        data = json.loads(text)
    except json.JSONDecodeError as error:
        return [f"not valid JSON: {error}"]
    wanted = NORMAL_KEYS + table_keys() + GAME_KEYS
    keys = [row.get("Item") for row in data]
    if keys != wanted:
        missing = [k for k in wanted if k not in keys]
        extra = [k for k in keys if k not in wanted]
        doubled = sorted({k for k in keys if keys.count(k) > 1})
        problems.append(f"keys differ: missing {missing}, extra {extra}, doubled {doubled}"
                        if missing or extra or doubled else "keys are out of order")
    for row in data:
        key = row.get("Item")
        if list(row) != ["Item"] + COLUMNS:
            problems.append(f"{key}: members are not Item + the 16 languages in order")
            continue
        texts = {c: row[c] for c in COLUMNS}
        for code, value in texts.items():
            if not isinstance(value, str) or not value.strip():
                problems.append(f"{key}: {code} is empty")
            elif value != value.strip() or "  " in value or re.search(r"<[^>]*>", value):
                problems.append(f"{key}: {code} has stray spaces or markup: {value!r}")
        holders = {code: sorted(PLACEHOLDER.findall(value)) for code, value in texts.items()}
        if len({tuple(h) for h in holders.values()}) > 1:
            problems.append(f"{key}: placeholders differ between languages: {holders}")
        lines = {code: value.count("\n") for code, value in texts.items()}
        if len(set(lines.values())) > 1:
            problems.append(f"{key}: line breaks differ between languages: {lines}")
        sc_bad = sorted(set(texts["SC"]) & TC_FORMS)
        tc_bad = sorted(set(texts["TC"]) & SC_FORMS)
        if sc_bad:
            problems.append(f"{key}: SC holds traditional forms {sc_bad}")
        if tc_bad:
            problems.append(f"{key}: TC holds simplified forms {tc_bad}")
    return problems


def main():
    entries = parse_texts(TEXTS)
    expected = render(entries)
    problems = check(expected)
    if "--check" in sys.argv[1:]:
        committed = OUTPUT.read_text(encoding="utf-8") if OUTPUT.exists() else ""
        if committed != expected:
            problems.append(f"{OUTPUT.relative_to(ROOT)} is not the output of this script; run it without --check")
        problems += [p for p in check(committed) if p not in problems]
    else:
        if not problems:
            OUTPUT.write_text(expected, encoding="utf-8")
    for problem in problems:
        print(problem, file=sys.stderr)
    if problems:
        sys.exit(1)
    print(f"{OUTPUT.relative_to(ROOT)}: {len(entries)} keys, {len(COLUMNS)} languages, all good")


if __name__ == "__main__":
    main()
