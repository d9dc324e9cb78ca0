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

